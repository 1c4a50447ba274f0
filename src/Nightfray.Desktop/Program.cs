namespace Nightfray.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Nightfray");
        return 0;
    }
}

namespace Nightfray.Tools;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("usage: Nightfray.Tools check | bake | sheet | play | autoplay | bench");
        return args.Length == 0 ? 0 : 2;
    }
}

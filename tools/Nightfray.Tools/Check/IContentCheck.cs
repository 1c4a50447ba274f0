namespace Nightfray.Tools.Check;

/// <summary>
/// One pass of the content check over one kind of resource. Faults go to <see cref="Nightfray.Engine.Content.ContentErrors"/>
/// as "file:line: message"; a check reports, it never throws for bad content.
/// </summary>
public interface IContentCheck
{
    string Name { get; }

    void Run();
}

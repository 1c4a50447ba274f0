namespace Nightfray.Engine.Trees;

/// <summary>What a node reports after a tick. The values are fixed: trees and tasks store and compare them.</summary>
public enum TaskResult
{
    Failure = 1,
    Success = 2,
    Running = 3,
}

using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>
/// A tree variable holding a list of characters. Setting it from code refills the list in place, so tasks that
/// bound the list before keep seeing the current selection; only <see cref="TreeVariable{T}.Value"/> swaps the list.
/// </summary>
public sealed class SharedNpcBaseAi : TreeListVariable<NpcBaseAi>
{
    public override void SetValue(object? value)
    {
        switch (value)
        {
            case null:
                Value?.Clear();
                return;
            case List<NpcBaseAi> list:
                if (ReferenceEquals(list, Value))
                    return;
                if (Value is null)
                    Value = [];
                var items = list.ToArray();
                Value.Clear();
                Value.AddRange(items);
                return;
            default:
                throw new ArgumentException($"Variable '{Name}' holds characters, not {value.GetType().Name}.");
        }
    }
}

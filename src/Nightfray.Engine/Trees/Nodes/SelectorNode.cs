namespace Nightfray.Engine.Trees;

/// <summary>
/// Tries its children until one succeeds. With weights it tries them in a weighted random order drawn from the
/// engine's generator each time it is entered.
/// </summary>
internal sealed class SelectorNode : CompositeNode
{
    private readonly float[]? _weights;
    private readonly int[] _order;
    private readonly float[] _left;
    private int _index;

    public SelectorNode(TreeInstance tree, string comment, Node[] children, float[]? weights)
        : base(tree, comment, children)
    {
        _weights = weights;
        _order = new int[children.Length];
        _left = weights is null ? [] : new float[children.Length];
        for (var i = 0; i < _order.Length; i++)
            _order[i] = i;
    }

    protected override void Enter()
    {
        _index = 0;
        if (_weights is not null)
            DrawOrder(_weights);
    }

    protected override TaskResult Advance()
    {
        var generation = Tree.Generation;
        while (_index < Children.Length)
        {
            var r = Children[_order[_index]].Tick();
            if (Halted(generation) || r == TaskResult.Running)
                return TaskResult.Running;
            if (r == TaskResult.Success)
                return TaskResult.Success;
            _index++;
        }
        return TaskResult.Failure;
    }

    /// <summary>Draws children without replacement, each with a chance in proportion to its weight.</summary>
    private void DrawOrder(float[] weights)
    {
        var total = 0f;
        for (var i = 0; i < weights.Length; i++)
        {
            _left[i] = Math.Max(0, weights[i]);
            total += _left[i];
        }
        for (var slot = 0; slot < _order.Length; slot++)
        {
            var pick = -1;
            if (total > 0)
            {
                var roll = Rng.Range(0f, total);
                for (var i = 0; i < _left.Length; i++)
                {
                    if (_left[i] <= 0)
                        continue;
                    pick = i;
                    roll -= _left[i];
                    if (roll < 0)
                        break;
                }
            }
            if (pick < 0)
                pick = FirstUnused(slot);
            _order[slot] = pick;
            total -= _left[pick];
            _left[pick] = -1;
        }
    }

    // Children of weight 0 come last, in their written order.
    private int FirstUnused(int slot)
    {
        for (var i = 0; i < _left.Length; i++)
            if (_left[i] >= 0 && Array.IndexOf(_order, i, 0, slot) < 0)
                return i;
        return 0;
    }
}

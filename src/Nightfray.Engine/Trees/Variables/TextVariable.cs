namespace Nightfray.Engine.Trees;

/// <summary>A text tree variable ("text" in content); empty rather than missing.</summary>
public sealed class TextVariable : TreeVariable<string>
{
    public TextVariable() => Value = "";

    protected override string Initial => "";

    public override void SetValue(object? value) => base.SetValue(value ?? "");
}

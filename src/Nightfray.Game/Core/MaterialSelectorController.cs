/*
 * Loads four sprite materials once, on first use of Instance, and hands them out by type. The Lazy
 * factory runs Init before anyone receives the controller, so callers need no set-up call of their
 * own.
 */
using Nightfray.Engine.Content;
using Nightfray.Engine.Materials;

namespace Nightfray.Game.Core;

/// <summary>The sprite modes by type, each a shared material under "Materials/Sprites/" named after its type.</summary>
public sealed class MaterialSelectorController
{
    private readonly Dictionary<MaterialSelector.ShaderTypeE, Material> _shaderDict = [];
    private bool _isInit;

    private MaterialSelectorController() { }

    private static readonly Lazy<MaterialSelectorController> Lazy = new(() =>
    {
        var controller = new MaterialSelectorController();
        controller.Init();
        return controller;
    });

    public static MaterialSelectorController Instance => Lazy.Value;

    public bool IsInit => _isInit;

    public void Init()
    {
        Register(MaterialSelector.ShaderTypeE.BlendVertexColor);
        Register(MaterialSelector.ShaderTypeE.AdditiveVertexColor);
        Register(MaterialSelector.ShaderTypeE.DiscardedVertexColor);
        Register(MaterialSelector.ShaderTypeE.SolidVertexColor);
        _isInit = true;
    }

    /// <summary>
    /// Gives null for Default, which Init does not register, and for a type whose material failed
    /// to load.
    /// </summary>
    public Material? GetShader(MaterialSelector.ShaderTypeE type) => _shaderDict.GetValueOrDefault(type);

    /// <summary>
    /// Builds the path from the enum member's name, as in "Materials/Sprites/BlendVertexColor", so
    /// renaming a member changes which asset is loaded.
    /// </summary>
    public static string GetShaderPath(MaterialSelector.ShaderTypeE type) => "Materials/Sprites/" + type;

    private void Register(MaterialSelector.ShaderTypeE type)
    {
        // Makes a repeated Init harmless: loaded materials are kept and only missing ones are
        // tried again.
        if (_shaderDict.ContainsKey(type))
            return;
        if (ContentStore.Load<Material>(GetShaderPath(type)) is { } material)
            _shaderDict[type] = material;
    }
}

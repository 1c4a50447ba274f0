/*
 * Checks how YAML templates become live objects: inheritance, references to children, lists of
 * templates, and the faults reported for bad input. The two components exist only to be filled
 * from the templates in Files, whose keys match their field names. Each test mounts those files in
 * a fresh EngineFixture, instantiates or loads one, then reads the resulting object or
 * ContentErrors.
 */
using System.Numerics;
using Nightfray.Engine.Content;
using Nightfray.Engine.Scenes;

namespace Nightfray.Engine.Tests.Content;

public sealed class Spinner : Component
{
    public float Speed;
    public Vector3 Axis;
    public List<string> Tags = [];
    public Transform? Pivot;
    /// <summary>
    /// Static, so it outlives a test and has to be set to zero before counting.
    /// </summary>
    public static int AwakeCount;

    protected internal override void Awake()
    {
        // Every field, references included, is set before the first hook runs.
        Assert.NotNull(Pivot);
        AwakeCount++;
    }
}

public sealed class Sprayer : Component
{
    /// <summary>
    /// Written in YAML as a list of template paths, which loading turns into Template objects.
    /// </summary>
    public Template?[]? Shapes;
}

[Collection("Engine")]
public sealed class TemplateTests
{
    private static readonly Dictionary<string, string> Files = new()
    {
        ["Objects/Base.yaml"] = """
            layer: 8
            components:
              Spinner: { Speed: 2, Axis: [0, 0, 1], Pivot: Normal }
            children:
              Normal: { position: [0, 4] }
              Star: { active: false }
            """,
        ["Objects/Oven.yaml"] = """
            inherits: Objects/Base
            components:
              Spinner: { Speed: 5, Tags: [hot, kitchen] }
            children:
              Normal: { position: [0, 18] }
              SignAnchor: { position: [0, 30, -3] }
            """,
        ["Objects/Loop.yaml"] = "inherits: Objects/Loop2\n",
        ["Objects/Loop2.yaml"] = "inherits: Objects/Loop\n",
        ["Objects/Broken.yaml"] = """
            components:
              Spinner: { Sped: 3 }
              Nothing: {}
            """,
        ["Objects/Spray.yaml"] = """
            components:
              Sprayer:
                Shapes: [Objects/Base, Objects/Missing]
            """,
    };

    [Fact]
    public void A_derived_template_states_only_what_differs()
    {
        using var world = new EngineFixture(Files);
        Spinner.AwakeCount = 0;
        var oven = Instantiator.Instantiate("Objects/Oven")!;
        Assert.Equal("Oven(Clone)", oven.Name);
        Assert.Equal(8, oven.Layer);
        var s = oven.GetComponent<Spinner>()!;
        Assert.Equal(5, s.Speed);
        // Axis is stated only in Base, so it shows that fields merge one by one: Oven's Spinner
        // replaces Speed and adds Tags without discarding the rest.
        Assert.Equal(Vector3.UnitZ, s.Axis);
        Assert.Equal(["hot", "kitchen"], s.Tags);
        // The name Normal in Base resolves to the child of this very instance, whose position Oven
        // has overridden from 4 to 18.
        Assert.Same(oven.Transform.Find("Normal"), s.Pivot);
        Assert.Equal(18, oven.Transform.Find("Normal")!.LocalPosition.Y);
        // Inherited children keep their order and come first; the one Oven adds follows.
        Assert.Equal(["Normal", "Star", "SignAnchor"], oven.Transform.Children.Select(c => c.GameObject.Name));
        Assert.False(oven.Transform.Find("Star")!.GameObject.ActiveSelf);
        Assert.Equal(1, Spinner.AwakeCount);
        Assert.Empty(ContentErrors.All);
    }

    [Fact]
    public void Broken_templates_report_file_and_line()
    {
        using var world = new EngineFixture(Files);
        // Loop and Loop2 inherit from each other, so loading has to end in null and a reported
        // error instead of recursing.
        Assert.Null(Templates.Load("Objects/Loop"));
        Instantiator.Instantiate("Objects/Broken");
        // Both faults in Broken are expected, so reading must carry on past the first one.
        var messages = ContentErrors.All.Select(e => e.ToString()).ToList();
        Assert.Contains(messages, m => m.Contains("inheritance cycle"));
        Assert.Contains(messages, m => m.EndsWith("Broken.yaml:2: unknown field 'Sped' of Spinner"));
        Assert.Contains(messages, m => m.EndsWith("Broken.yaml:3: unknown component 'Nothing'"));
    }

    [Fact]
    public void A_field_of_templates_is_written_as_paths_and_a_missing_one_is_a_fault_at_its_line()
    {
        using var world = new EngineFixture(Files);
        var spray = Instantiator.Instantiate("Objects/Spray")!.GetComponent<Sprayer>()!;
        // The missing entry is left out of the array, not kept as a null, which would make this
        // Select throw.
        Assert.Equal(["Objects/Base"], spray.Shapes!.Select(t => t!.Path));
        Assert.Contains(
            ContentErrors.All,
            e => e.ToString().Contains("Spray.yaml:3: 'Objects/Missing' is not a Template")
        );
    }
}

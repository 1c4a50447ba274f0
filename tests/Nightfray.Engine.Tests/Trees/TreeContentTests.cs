/*
 * Checks how YAML tree content becomes live trees: declared variables, task fields, variable
 * bindings, subtrees, references between trees and the errors raised for broken content. A test
 * hands its trees to a TreeWorld as pairs of name and text, hosts or loads them by name, then
 * reads the host's variables, the probes gathered in Probe.Awoken or the entries in ContentErrors.
 * Probes enter Awoken when their tree first starts, not when it is loaded, so tests that inspect
 * tasks advance one frame first.
 */
using System.Numerics;
using Nightfray.Engine.Content;
using Nightfray.Engine.Trees;

namespace Nightfray.Engine.Tests.Trees;

/// <summary>
/// Probe.Journal, Probe.Awoken and HandOver.Started are static and outlive a single test. xUnit
/// runs classes of one collection one after another, which keeps entries from different classes
/// from mixing.
/// </summary>
[Collection("Engine")]
public sealed class TreeContentTests
{
    /// <summary>
    /// Mixes the short variable form (name: type) with the long one (type and value). Several tests
    /// count on its shape: five variables in this order, two probes, and bindings on "a" but none
    /// on "b".
    /// </summary>
    private const string Declared = """
        variables:
          Crowd: objects
          Calls: actions
          Spot: { type: int, value: 4 }
          Line: { type: text, value: "Hello there" }
          Offset: { type: vector3, value: [1, 2, 3] }
        root:
          sequence:
            comment: the whole show
            children:
              - Probe: { Label: a, Numbers: [1, 2], Targets: Crowd, Counter: Spot, comment: first step }
              - Probe: { Label: b }
        """;

    [Fact]
    public void A_tree_declares_its_variables_and_each_load_gets_its_own_tasks_and_values()
    {
        using var world = new TreeWorld(("Show", Declared));
        var one = world.Host("Show");
        var two = world.Host("Show");

        Assert.Equal(4, one.GetVariable<IntVariable>("Spot")!.Value);
        Assert.Equal("Hello there", one.GetVariable<TextVariable>("Line")!.Value);
        Assert.Equal(new Vector3(1, 2, 3), one.GetVariable<Vector3Variable>("Offset")!.Value);
        Assert.Empty(one.GetVariable<ObjectListVariable>("Crowd")!.Value!);
        Assert.NotNull(one.GetVariable<ActionListVariable>("Calls")!.Value);
        Assert.Equal(["Crowd", "Calls", "Spot", "Line", "Offset"], one.Variables.Select(v => v.Name));

        // The scalar is replaced while the list is changed in place, so a list object shared
        // between the two hosts would show up in the second one.
        one.SetVariableValue("Spot", 9);
        one.GetVariable<ObjectListVariable>("Crowd")!.Value!.Add(one.GameObject);
        Assert.Equal(4, two.GetVariable<IntVariable>("Spot")!.Value);
        Assert.Empty(two.GetVariable<ObjectListVariable>("Crowd")!.Value!);

        // Two probes in each of two hosts make 4 distinct tasks; tasks shared through the asset
        // would give 2.
        world.Frames(1);
        Assert.Equal(4, Probe.Awoken.Distinct().Count());
    }

    [Fact]
    public void Task_fields_are_set_from_content_and_bound_variables_are_the_hosts_own()
    {
        using var world = new TreeWorld(("Show", Declared));
        var host = world.Host("Show");
        world.Frames(1);

        var a = Probe.Awoken.Single(p => p.Label == "a");
        Assert.Equal([1, 2], a.Numbers);
        // Identity matters here, not equal values: the task holds the host's own variable object,
        // so a write on either side is seen by the other.
        Assert.Same(host.GetVariable("Crowd"), a.Targets);
        Assert.Same(host.GetVariable("Spot"), a.Counter);
        Assert.Equal("first step", a.Comment);
        a.Comment = "rewritten";
        Assert.Equal("rewritten", a.Comment);
        Assert.Null(Probe.Awoken.Single(p => p.Label == "b").Targets);
    }

    [Fact]
    public void A_subtree_brings_its_nodes_and_variables_into_the_tree_that_includes_it()
    {
        using var world = new TreeWorld(
            (
                "Inner",
                "variables: { Depth: { type: int, value: 2 } }\nroot: { Probe: { Label: inner, Counter: Depth } }"
            ),
            ("Outer", "root:\n  sequence:\n    - Probe: { Label: outer }\n    - subtree: Inner\n")
        );
        var host = world.Host("Outer");
        world.Frames(1);

        // Only Inner declares Depth, so finding it on the host of Outer proves the merge.
        Assert.Equal(2, host.GetVariable<IntVariable>("Depth")!.Value);
        // Both probes awake before either starts, so included nodes belong to the same wake-up
        // pass as the including tree's own.
        Assert.Equal(
            ["outer.awake", "inner.awake", "outer.start", "outer.update", "outer.end"],
            TreeWorld.Journal.Take(5)
        );
        Assert.Equal(TaskResult.Success, host.Result);
    }

    /// <summary>
    /// Line numbers count from 1 and point at the offending entry, not at the start of the tree.
    /// The text is stored under the name Bad, which is why "subtree: Bad" is a tree including
    /// itself.
    /// </summary>
    [Theory]
    [InlineData("root: { Nope: {} }", 1, "unknown task 'Nope'")]
    [InlineData("root:\n  Probe: { Lable: a }", 2, "unknown field 'Lable' of Probe")]
    [InlineData("root:\n  Probe:\n    Targets: Crowd", 3, "unknown variable 'Crowd'")]
    [InlineData(
        "variables: { N: text }\nroot: { Probe: { Counter: N } }",
        2,
        "variable 'N' is TextVariable, which Counter cannot take"
    )]
    [InlineData("variables: { N: numbers }\nroot: { idle: ~ }", 1, "unknown variable type 'numbers'")]
    [InlineData("root:\n  sequence:\n    - subtree: Missing", 3, "unknown subtree 'Missing'")]
    [InlineData("root:\n  sequence:\n    - subtree: Bad", 3, "subtree 'Bad' includes itself")]
    [InlineData("root:\n  compare: { variable: X, value: 1 }", 2, "unknown variable 'X'")]
    [InlineData("root:\n  wait: soon", 2, "'soon' is not a Single")]
    [InlineData("root:\n  sequence: []", 2, "a composite needs a list of children")]
    [InlineData("variables: {}", 1, "a tree needs a root node")]
    public void A_broken_tree_is_reported_at_its_line_and_does_not_load(string yaml, int line, string message)
    {
        using var world = new TreeWorld(("Bad", yaml));

        Assert.Null(TreeAsset.LoadByName("Bad"));
        // Exactly one entry is expected, so a single mistake must not set off follow-up errors.
        var error = Assert.Single(ContentErrors.All);
        Assert.EndsWith("BehaviorScripts/Bad.yaml", error.File);
        Assert.Equal((line, message), (error.Line, error.Message));
    }

    /// <summary>
    /// Unlike a subtree, which is merged in and may not include itself, a tree named in a task
    /// field is only a reference, so a cycle between two trees is legal.
    /// </summary>
    [Fact]
    public void Trees_that_hand_over_to_each_other_both_load_and_run()
    {
        using var world = new TreeWorld(
            ("Calm", "root: { HandOver: { NewTree: [Panic] } }"),
            ("Panic", "root:\n  sequence:\n    - HandOver: { NewTree: [Calm] }\n    - Probe: { Label: panic }")
        );

        // The list is static and read by index below, so it has to start empty.
        HandOver.Started.Clear();
        world.Host("Calm");
        world.Frames(1);
        // Held back so that nothing runs before SetTree has swapped Calm for Panic; the second
        // HandOver to start is then the one inside Panic.
        var next = world.Host("Calm", h => h.StartWhenEnabled = false);
        next.SetTree(HandOver.Started[0].NewTree[0]);
        next.StartTree();
        world.Frames(1);

        Assert.Empty(ContentErrors.All);
        Assert.Equal("Panic", HandOver.Started[0].NewTree[0].Name);
        Assert.Contains("panic.start", TreeWorld.Journal);
        Assert.Equal("Calm", HandOver.Started[1].NewTree[0].Name);
    }

    [Fact]
    public void Loading_every_tree_reports_the_broken_ones_and_returns_the_rest()
    {
        // The broken tree sits in a subfolder to show that the search goes into folders and that
        // the reported path keeps them.
        using var world = new TreeWorld(("Good", "root: { idle: ~ }"), ("Sub/Broken", "root: { Nope: ~ }"));

        Assert.Equal(["Good"], TreeAsset.LoadAll().Select(t => t.Name));
        Assert.EndsWith(
            "BehaviorScripts/Sub/Broken.yaml:1: unknown task 'Nope'",
            Assert.Single(ContentErrors.All).ToString()
        );
    }

    [Fact]
    public void A_missing_tree_is_null_and_a_copy_keeps_the_content_under_its_own_name()
    {
        using var world = new TreeWorld(("Show", Declared));

        // An absent tree gives null without an error, whereas a broken one gives null and an entry
        // in ContentErrors.
        Assert.Null(TreeAsset.LoadByName("Absent"));
        Assert.Empty(ContentErrors.All);
        var copy = world.Tree("Show").Copy();
        copy.Name = "RunAway";
        // Fetching Show again by name after the rename shows that the copy's name is not written
        // through to the loaded asset.
        Assert.Equal("Show", world.Tree("Show").Name);
        Assert.Equal("RunAway", copy.Name);
        Assert.Equal(5, copy.DeclaredVariables.Count());
    }
}

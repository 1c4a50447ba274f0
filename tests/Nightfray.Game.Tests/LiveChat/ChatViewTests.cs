/*
 * Tests TwitchChatExample, the developer's chat box, on a world built by PlaceView. Messages are
 * pushed straight into the view through OnChatMsgRecieved, so no server is needed, and the
 * resulting lines are read back from the view's list and from their TextMesh components. Typed
 * text goes the other way, from the input field into the client's queue. Each body runs through
 * Isolated.Run, since the scene and the options are shared by the whole process.
 */
using Nightfray.Engine.Text;
using Nightfray.Engine.Widgets;
using Nightfray.Game.Core;
using Nightfray.Game.DevTools;
using Nightfray.Game.LiveChat;
using Nightfray.Game.Menus;
using Nightfray.Game.Tests.Interface;

namespace Nightfray.Game.Tests.LiveChat;

public sealed class ChatViewTests
{
    [Fact]
    public void The_developer_view_draws_hostile_names_and_messages_as_plain_text_without_the_token() =>
        Isolated.Run(typeof(ChatViewTests), nameof(HostileBody));

    private static void HostileBody()
    {
        var (world, client, view) = PlaceView();
        // The view masks with the client's token, so it has to be set before the message comes in.
        client.oauth = "oauth:secret123";

        // Colour codes, a line break and the bare token, in both the name and the message.
        view.OnChatMsgRecieved("^C00FF00FFmallory\u0007", "^cF00Fsay secret123\nPASS x");
        world.RunFrames(1);

        var line = Assert.Single(view.messages);
        Assert.Equal(TwitchChatExample.MessageName, line.Name);
        Assert.Same(view.chatBox, line.Transform.Parent);
        // The first mesh holds the whole line and the others only the name with its colon, so a
        // hostile name has to be harmless in each of them.
        var meshes = line.GetComponentsInChildren<TextMesh>(includeInactive: true);
        Assert.All(meshes, m => Assert.False(m.InlineStyling));
        // The bell and the line break vanish and the bare token becomes the mask, while the colour
        // codes stay as visible characters.
        Assert.Equal("^C00FF00FFmallory: ^cF00Fsay " + ChatText.TokenMask + "PASS x", meshes[0].Text);
        Assert.Equal(TwitchChatExample.MessageColour, meshes[0].Colour);
        Assert.All(meshes.Skip(1), m => Assert.Equal("^C00FF00FFmallory:", m.Text));
        Assert.DoesNotContain(meshes, m => m.Text.Contains("secret123"));
        // Drawn as it stands: every character of the codes counts as a character.
        Assert.Equal(meshes[0].Text.Length, meshes[0].CharacterCount);
    }

    [Fact]
    public void The_view_keeps_a_bounded_list_scrolled_to_the_newest_and_sends_what_is_typed() =>
        Isolated.Run(typeof(ChatViewTests), nameof(ListBody));

    private static void ListBody()
    {
        var (world, client, view) = PlaceView();
        // The channel gives the queued line its "#streamer" and the nickname labels the view's own
        // copy of it.
        client.channelName = client.nickName = "streamer";
        for (var i = 0; i < 150; i++)
            view.OnChatMsgRecieved("viewer" + (i % 7), "line " + i);
        world.RunFrames(1);

        Assert.Equal(view.maxMessages + 1, view.messages.Count);
        // The dropped lines must leave the box as well as the list, or objects would pile up under
        // it.
        Assert.Equal(view.maxMessages + 1, view.chatBox!.Children.Count);
        Assert.EndsWith(
            "line 149",
            view.messages.Last!.Value.GetComponentsInChildren<TextMesh>(includeInactive: true)[0].Text
        );
        var scroll = view.scrollRect!;
        Assert.True(scroll.CanScroll);
        // An offset equal to the maximum means the box is scrolled down to the newest line.
        Assert.Equal(scroll.MaxOffset, scroll.Offset);
        // Lines stack downwards without overlapping.
        var ys = view.messages.Select(m => m.Transform.LocalPosition.Y).ToList();
        // Compares each line with the next one: Y has to fall at every step.
        Assert.True(ys.Zip(ys.Skip(1)).All(p => p.First > p.Second));

        // A name gets the same colour each time, within a range that is checked channel by
        // channel.
        Assert.Equal(TwitchChatExample.ColorFromUsername("viewer3"), TwitchChatExample.ColorFromUsername("viewer3"));
        var c = TwitchChatExample.ColorFromUsername("someone");
        Assert.InRange(c.R, 0.25f, 0.55f);
        Assert.InRange(c.G, 0.20f, 0.55f);
        Assert.InRange(c.B, 0.25f, 0.55f);

        // Submitting an empty field must queue nothing, so the count is taken first.
        var queued = client.QueuedLineCount;
        view.OnSubmit();
        Assert.Equal(queued, client.QueuedLineCount);
        view.inputField!.Value = "hello chat";
        view.submitButton!.Click();
        // Sending does three things: it queues the PRIVMSG, shows the text in the view at once
        // without waiting for a server, and clears the field.
        Assert.Equal("PRIVMSG #streamer :hello chat", client.TakeQueuedLine());
        Assert.EndsWith(
            "streamer: hello chat",
            view.messages.Last!.Value.GetComponentsInChildren<TextMesh>(includeInactive: true)[0].Text
        );
        Assert.Equal("", view.inputField.Value);
    }

    [Fact]
    public void The_box_shows_only_while_a_chat_runs() => Isolated.Run(typeof(ChatViewTests), nameof(ShowBody));

    private static void ShowBody()
    {
        var (world, client, view) = PlaceView();
        world.RunFrames(2);
        Assert.False(view.box!.ActiveSelf);

        var options = GameOptionsController.Instance;
        options.SetTwitchEnable(true);
        // No peer is set up here, so the box appears because a chat was started, not because a
        // login succeeded.
        client.server = "127.0.0.1";
        client.port = 1;
        client.Init();
        world.RunFrames(1);
        Assert.True(view.box.ActiveSelf);

        // The option alone is not the whole step; Init is called again to apply it.
        options.SetTwitchEnable(false);
        client.Init();
        world.RunFrames(1);
        Assert.False(view.box.ActiveSelf);
    }

    /// <summary>
    /// Builds the world, starts the game in developer mode and adds the client before DevAids.Place
    /// runs, because the view is expected on the client's own object. It returns after one frame.
    /// </summary>
    private static (GameWorld World, TwitchIRC Client, TwitchChatExample View) PlaceView()
    {
        var world = new InterfaceStage().World;
        GameLaunch.Begin(touch: false, level: null, dev: true);
        var client = new GameObject("TwitchController").AddComponent<TwitchIRC>();
        DevAids.Place(SceneManager.ActiveScene);
        // The second call is deliberate: placing twice must still leave one view and one
        // "TwitchChat" under the interface camera.
        DevAids.Place(SceneManager.ActiveScene);
        var view = Assert.Single(SceneManager.FindAll<TwitchChatExample>());
        Assert.Same(client.GameObject, view.GameObject);
        Assert.NotNull(view.chatBox);
        Assert.NotNull(view.scrollRect);
        Assert.NotNull(view.inputField);
        Assert.NotNull(view.submitButton);
        Assert.Single(
            GameObject.Find(DevAids.InterfaceCamera)!.Transform.Children,
            c => c.GameObject.Name == "TwitchChat"
        );
        world.RunFrames(1);
        return (world, client, view);
    }
}

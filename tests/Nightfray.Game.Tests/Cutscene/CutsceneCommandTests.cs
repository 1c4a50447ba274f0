/*
 * Checks the cutscene commands, both as parts of a screenplay written in YAML and through direct
 * calls to the controllers. The bodies create a CutsceneStage, start it with Play, issue a command
 * and count fixed steps with StepsUntil until the controller's static flag, such as IsChanged or
 * IsShowed, turns true. The exact counts matter because a screenplay waits on these flags before
 * its next command. The controllers are static, so the bodies run inside Isolated and dispose of
 * their stage.
 */
using Nightfray.Engine.Content;
using Nightfray.Engine.Text;
using Nightfray.Engine.Tweens;
using Nightfray.Game.Cutscene;
using Nightfray.Game.Menus;
using Nightfray.Tools;
using static Nightfray.Game.Cutscene.CutsceneBgController;
using static Nightfray.Game.Cutscene.CutsceneImageController;

namespace Nightfray.Game.Tests.Cutscene;

public sealed class CutsceneCommandTests
{
    [Fact]
    public void A_screenplay_runs_its_commands_in_order_takes_names_from_comments_and_ends_at_the_menu() =>
        Isolated.Run(typeof(CutsceneCommandTests), nameof(ScreenplayBody));

    private static void ScreenplayBody()
    {
        // The line's path leads to no entry, so its cached text is used. Smoke and Dancer do not
        // exist on the stage: both must be logged without stopping the screenplay before
        // LoadLevel.
        const string play = """
            root:
              sequence:
                children:
                  - AudioCS: { Audio: Voice02, Channel: Voiceover }
                  - BackgroundCS: { comment: a }
                  - parallel:
                      policy: All
                      children:
                        - ImageCS: { comment: Pic1, ChangeEffect: FadeIn, InFrame: 10 }
                        - ZoomCS: { PointName: Near, ZoomDuration: 0.5, MoveDuration: 0.5 }
                  - MessageCS:
                      PhaseLength: 10
                      FramePerChar: 10
                      FramePauseMessage: 20
                      DialogDataList: [{ CachedPath: /Root/missing, CachedValue: "The night was young" }]
                  - MoveCS: { MoveObj: Pic1, NodeName: Far, Duration: 0.2, Delay: 0 }
                  - OverlayCS: { Type: BlackRect, Action: FadeInOut, InFrame: 5, Stay: 5, FrameOut: 5 }
                  - EmmiterCS: { Name: Smoke }
                  - AnimationCS: { Name: Dancer }
                  - LoadLevel: { LevelName: MainMenu }
            """;
        using var stage = new CutsceneStage(play).Play();
        var picture = CutsceneImageController.Images["Pic1"];
        // The subtitle is empty again by the time the cutscene ends, so the longest text seen on
        // the way is kept for the check.
        var text = "";
        stage.StepsUntil(
            () =>
            {
                if (CutsceneTextController.Shown.Length > text.Length)
                    text = CutsceneTextController.Shown;
                return CutsceneController.IsFinished;
            },
            2000
        );
        // Subtitles are shown in capitals, although the screenplay has mixed case.
        Assert.Equal("THE NIGHT WAS YOUNG", text);
        Assert.Equal("a", CutsceneBgController.BgName);
        // The move has brought the picture to the point Far. This also shows that its name was
        // taken from the comment of ImageCS, since the move finds it as Pic1.
        Assert.Equal(new Vector3(100, 0, 0), picture.Transform.Position);
        Assert.Contains("<color=red>Emmiter not found: </color>Smoke:Play", stage.Errors);
        Assert.Contains("<color=red>Animation not found: </color>Dancer", stage.Errors);
        // LoadLevel only asks for the scene, and the switch needs frames to be carried out.
        stage.World.RunFrames(2);
        Assert.Equal("MainMenu", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void A_pause_holds_for_its_steps_and_a_line_without_text_does_not_hold_the_screenplay() =>
        Isolated.Run(typeof(CutsceneCommandTests), nameof(PauseBody));

    private static void PauseBody()
    {
        const string play = """
            root:
              sequence:
                children:
                  - MessageCS: { comment: silent }
                  - PauseCS: { Time: 10 }
                  - FinishCutscene: ~
            """;
        using var stage = new CutsceneStage(play).Play();
        var steps = stage.StepsUntil(() => CutsceneController.IsFinished);
        // The pause accounts for 10 steps and the margin leaves up to two for passing from one
        // command to the next. A silent line that waited for typing or its pause would exceed it.
        Assert.InRange(steps, 10, 12);
        Assert.Contains("A subtitle line without text: silent", stage.Errors);
        // Finishing alone loads nothing; only a LoadLevel hands over.
        stage.World.RunFrames(3);
        Assert.Null(SceneManager.PendingLoad);
        Assert.NotEqual("MainMenu", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void A_list_change_cross_fades_each_name_in_turn_for_every_pass() =>
        Isolated.Run(typeof(CutsceneCommandTests), nameof(ListBody));

    /// <summary>
    /// The numbers after the effect are the fade length, the delay and the number of passes. Two
    /// names in two passes make four changes.
    /// </summary>
    private static void ListBody()
    {
        using var stage = new CutsceneStage().Play();
        var seen = new List<string>();
        ChangeBackground("a,b", BgChangeEffects.FadeList, 4, 0, 2);
        var steps = stage.StepsUntil(() =>
        {
            var name = stage.Front.Definition!.Name;
            // The name is sampled on every step, so only a change from the last entry is added.
            // The first entry is the black picture the stage starts with.
            if (seen.Count == 0 || seen[^1] != name)
                seen.Add(name);
            return IsChanged;
        });
        Assert.Equal(["blackBg", "a", "b", "a", "b"], seen);
        // A fade of 4 takes 2 steps more than its length, so four changes take 24 steps.
        Assert.Equal(4 * (4 + 2), steps);

        // A comma and a space make an empty name between, which fades without changing the picture.
        ChangeBackground("b, a", BgChangeEffects.FadeList, 4, 0, 1);
        Assert.Equal(3 * 6, stage.StepsUntil(() => IsChanged));
        Assert.Equal("a", stage.Front.Definition!.Name);
    }

    /// <summary>
    /// A fade of 30 takes 32 steps. FadeOutIn runs two of them, one out and one in, which makes 64.
    /// Simple and an undefined effect complete at once, so a screenplay cannot hang on them.
    /// </summary>
    [Theory]
    [InlineData(BgChangeEffects.Simple, 0)]
    [InlineData(BgChangeEffects.FadeBlack, 32)]
    [InlineData(BgChangeEffects.FadeOutIn, 64)]
    [InlineData((BgChangeEffects)9, 0)]
    public void A_background_change_takes_its_steps_and_ends_on_the_new_picture(BgChangeEffects effect, int steps) =>
        Isolated.Run(typeof(CutsceneCommandTests), nameof(ChangeBody), effect, steps);

    private static void ChangeBody(BgChangeEffects effect, int steps)
    {
        using var stage = new CutsceneStage().Play();
        var alphaWithNewPicture = new List<float>();
        ChangeBackground("a", effect, 30, 0, 1);
        // An effect that completes within the call is counted as 0, without stepping the stage at
        // all.
        var taken = IsChanged
            ? 0
            : stage.StepsUntil(() =>
            {
                if (stage.Front.Definition!.Name == "a")
                    alphaWithNewPicture.Add(stage.Front.Colour.A);
                return IsChanged;
            });
        Assert.Equal(steps, taken);
        // The condition leaves out the undefined effect 9, for which only the completion is
        // checked.
        if ((int)effect < 8)
            Assert.Equal("a", stage.Front.Definition!.Name);
        // The new picture fades in from nothing; it never flashes at full strength first.
        if (effect == BgChangeEffects.FadeOutIn)
            Assert.True(alphaWithNewPicture[0] < 0.1f, $"first alpha {alphaWithNewPicture[0]}");
    }

    [Fact]
    public void Images_show_together_after_their_delay_and_a_missing_name_ends_the_list() =>
        Isolated.Run(typeof(CutsceneCommandTests), nameof(ImagesBody));

    private static void ImagesBody()
    {
        using var stage = new CutsceneStage().Play();
        GameObject Pic(string n) => Images[n];
        // The numbers are the fade in, the delay, the stay and the fade out. A line break
        // separates names just as a comma does, and a simple show waits only for its delay of 10.
        ShowImage("Pic1\nPic2", ImageShowEffects.SimpleShow, 30, 10, 0, 0);
        Assert.Equal(10, stage.StepsUntil(() => IsShowed));
        Assert.True(Pic("Pic1").ActiveSelf && Pic("Pic2").ActiveSelf);

        // Ghost comes first and ends the list, so Pic1 stays visible. The command still completes
        // at once, with one error logged.
        ShowImage("Ghost,Pic1", ImageShowEffects.SimpleHide, 30, 0, 0, 0);
        Assert.True(IsShowed);
        Assert.True(Pic("Pic1").ActiveSelf);
        Assert.Single(stage.Errors, "<color=red>Image not found: </color>Ghost");

        // The space after the comma ends the list before Pic2 is reached, so only Pic1 is hidden.
        ShowImage("Pic1, Pic2", ImageShowEffects.SimpleHide, 30, 0, 0, 0);
        Assert.False(Pic("Pic1").ActiveSelf);
        Assert.True(Pic("Pic2").ActiveSelf);

        ShowImage("Pic2", ImageShowEffects.FadeInOut, 20, 0, 50, 20);
        // Fading in takes 20 + 2 steps. The stay of 50 and the fade out of 20 + 2 make up the
        // other 72.
        Assert.Equal(22 + 72, stage.StepsUntil(() => IsShowed));
        Assert.False(Pic("Pic2").ActiveSelf);
    }

    /// <summary>
    /// The third value is one more than the steps spent before the closing pause. A phase of 4
    /// takes 4 steps and then 20 of pause, 24 in all, and a phase longer than the line still runs
    /// its full length. A phase of 0 takes a single step.
    /// </summary>
    [Theory]
    [InlineData("ABCDEFGH", 8, 9)]
    [InlineData("ABCDEFGH", 4, 5)]
    [InlineData("ABC", 6, 7)]
    [InlineData("ABCDEFGH", 0, 2)]
    public void A_line_is_typed_then_shown_whole_and_ends_after_its_pause(string line, int phase, int lastAdvance) =>
        Isolated.Run(typeof(CutsceneCommandTests), nameof(TypingBody), line, phase, lastAdvance);

    private static void TypingBody(string line, int phase, int lastAdvance)
    {
        using var stage = new CutsceneStage().Play();
        const int pause = 20;
        var shown = new List<string>();
        // The 100 has no effect on the counts: typing adds one letter a step, and the phase
        // decides when the whole line appears.
        CutsceneTextController.ShowMessage(line, 100, pause, phase);
        var steps = stage.StepsUntil(() =>
        {
            shown.Add(CutsceneTextController.Shown);
            return CutsceneTextController.IsShown;
        });
        // The last sample is taken when the line has been cleared, so the one before it holds the
        // full text.
        Assert.Equal(line, shown[^2]);
        Assert.Equal("", CutsceneTextController.Shown);
        Assert.Equal(lastAdvance - 1 + pause, steps);
        // This applies when the phase cuts the typing short. With a phase of 4 the sample at index
        // 3 is "ABC", and the whole line follows without the letters between.
        if (phase < line.Length && phase > 0)
            Assert.Equal(line[..(phase - 1)], shown[phase - 1]);
    }

    /// <summary>
    /// The two lengths sit on either side of the limit: 164 characters keep the normal scale and
    /// one more brings the smaller one.
    /// </summary>
    [Theory]
    [InlineData(164, 1.5f)]
    [InlineData(165, 1.3f)]
    public void Long_lines_are_drawn_smaller(int length, float scale) =>
        Isolated.Run(typeof(CutsceneCommandTests), nameof(ScaleBody), length, scale);

    private static void ScaleBody(int length, float scale)
    {
        using var stage = new CutsceneStage().Play();
        // The scale is fixed when the message starts, so no step is needed before reading it.
        CutsceneTextController.ShowMessage(new string('A', length), 5, 70, 10);
        Assert.Equal(scale, stage.Text.Scale.X);
    }

    // Kanji and hanzi lose their strokes in the 8-pixel text face; their subtitles are drawn in the display face at
    // its own size, lines stepped no further apart than a scaled Latin line.
    [Theory]
    [InlineData("en", "Small", 1.5f)]
    [InlineData("jp", "JapaneseLarge", 1f)]
    [InlineData("smch", "ChineseLarge", 1f)]
    public void Subtitles_in_kanji_and_hanzi_are_drawn_in_the_display_face(string language, string face, float scale) =>
        Isolated.Run(typeof(CutsceneCommandTests), nameof(SubtitleFaceBody), language, face, scale);

    /// <summary>
    /// The font files are copied into the stage's own content directory before anything loads them.
    /// The text starts on the Latin face, so for the other two languages the expected name shows
    /// that the face was replaced.
    /// </summary>
    private static void SubtitleFaceBody(string language, string face, float scale)
    {
        using var stage = new CutsceneStage();
        Directory.CreateDirectory(Path.Combine(stage.ContentDirectory, "Fonts"));
        foreach (var name in new[] { "Small", "JapaneseLarge", "ChineseLarge" })
        foreach (var extension in new[] { ".yaml", ".png" })
            File.Copy(
                Path.Combine(Repository.Root, "content", "Fonts", name + extension),
                Path.Combine(stage.ContentDirectory, "Fonts", name + extension)
            );
        stage.Text.Font = ContentStore.Load<BitmapFont>("Fonts/Small");
        // The language is set before the stage plays and the line is shown, because the face is
        // chosen from it.
        GameOptionsController.Instance.Language = language;
        stage.Play();
        CutsceneTextController.ShowMessage("A LINE", 5, 70, 6);
        Assert.Equal(face, stage.Text.Font!.Name);
        Assert.Equal(scale, stage.Text.Scale.X);
        // Line height and spacing together give the distance between rows, which may not exceed 20
        // in any of the three faces.
        Assert.True(stage.Text.Font.LineHeight + stage.Text.LineSpacing <= 20);
    }

    // A spaceless line a little too long for one row: wrapped greedily its second row is a lone "た。".
    [Fact]
    public void A_spaceless_subtitle_wraps_into_even_rows() =>
        Isolated.Run(typeof(CutsceneCommandTests), nameof(EvenRowsBody));

    /// <summary>
    /// The text mesh is first used directly to measure the line, once unwrapped and once wrapped at
    /// 600. The controller then chooses its own width for the same line, and the measurements are
    /// compared.
    /// </summary>
    private static void EvenRowsBody()
    {
        using var stage = new CutsceneStage();
        Directory.CreateDirectory(Path.Combine(stage.ContentDirectory, "Fonts"));
        foreach (var name in new[] { "Small", "JapaneseLarge" })
        foreach (var extension in new[] { ".yaml", ".png" })
            File.Copy(
                Path.Combine(Repository.Root, "content", "Fonts", name + extension),
                Path.Combine(stage.ContentDirectory, "Fonts", name + extension)
            );
        stage.Text.Font = ContentStore.Load<BitmapFont>("Fonts/Small");
        GameOptionsController.Instance.Language = "jp";
        stage.Play();
        var mesh = stage.Text;
        var line = "その夜、時計職人は古い屋敷の地下室で壊れた時計を一つずつ直していた。";
        mesh.Text = line;
        // A width of 0 turns wrapping off, so the size gives the length of the line in a single
        // row.
        mesh.WrapWidth = 0;
        var oneRow = mesh.Size.X;
        var rowStep = mesh.Font!.LineHeight + mesh.LineSpacing;
        mesh.WrapWidth = 600;
        // Two rows take two row steps less one spacing, since no spacing follows the last row.
        Assert.Equal(2 * rowStep - mesh.LineSpacing, mesh.Size.Y);
        // The part that does not fit must be under 150, a quarter of the width. Otherwise greedy
        // wrapping would already give fairly even rows and the test would show nothing.
        Assert.True(oneRow > 600 && oneRow - 600 < 600 / 4, $"the fixture should end on a short fragment: {oneRow}");

        CutsceneTextController.ShowMessage(line, 5, 70, line.Length);
        // Nothing has been typed yet, but the wrap width is already chosen. Setting the text by
        // hand shows the finished layout without stepping through the typing, and the even rows
        // must not cost a third one.
        Assert.Equal("", mesh.Text);
        mesh.Text = line;
        Assert.Equal(2 * rowStep - mesh.LineSpacing, mesh.Size.Y);
        // The wider row holds little more than half the line, so the other holds the rest.
        Assert.True(mesh.Size.X <= oneRow / 2 + 2 * mesh.Font.LineHeight, $"rows up to {mesh.Size.X} of {oneRow}");

        // A line that fits one row keeps the full width.
        CutsceneTextController.ShowMessage("時計を直した。", 5, 70, 7);
        // The narrower width chosen for the line before must not remain in force for this one.
        Assert.Equal(600, stage.Text.WrapWidth);
    }

    [Fact]
    public void A_line_cut_short_by_the_end_of_a_cutscene_leaves_nothing_for_the_next() =>
        Isolated.Run(typeof(CutsceneCommandTests), nameof(CutShortBody));

    private static void CutShortBody()
    {
        // The block disposes of the first stage before the second is made, so only static state
        // could carry something over.
        using (var first = new CutsceneStage().Play())
        {
            CutsceneTextController.ShowMessage("A LONG FIRST LINE", 3, 10, 17);
            // Four steps leave the line of 17 letters in the middle of its typing when the
            // cutscene is ended.
            first.Steps(4);
            CutsceneController.CutsceneFinished();
        }
        using var second = new CutsceneStage().Play();
        CutsceneTextController.ShowMessage("NEXT", 3, 10, 4);
        second.StepsUntil(() => CutsceneTextController.IsShown);
        // One more step gives a leftover of the first line the chance to run and clear the flag
        // again.
        second.Steps(1);
        Assert.True(CutsceneTextController.IsShown);
    }

    /// <summary>
    /// A fade of 10 takes 12 steps, and FadeInOut with no stay takes two of them. On and ZoomIn
    /// complete within the call, which the body counts as 0.
    /// </summary>
    [Theory]
    [InlineData(CutsceneOverlayController.OverlayAction.On, 0)]
    [InlineData(CutsceneOverlayController.OverlayAction.FadeIn, 12)]
    [InlineData(CutsceneOverlayController.OverlayAction.FadeInOut, 24)]
    [InlineData(CutsceneOverlayController.OverlayAction.ZoomIn, 0)]
    public void Overlay_actions_complete(CutsceneOverlayController.OverlayAction action, int steps) =>
        Isolated.Run(typeof(CutsceneCommandTests), nameof(OverlayBody), action, steps);

    private static void OverlayBody(CutsceneOverlayController.OverlayAction action, int steps)
    {
        using var stage = new CutsceneStage().Play();
        CutsceneOverlayController.OverlayScene(CutsceneOverlayController.OverlayTypes.WhiteRect, action, 10, 0, 0, 10);
        Assert.Equal(
            steps,
            CutsceneOverlayController.IsShowed ? 0 : stage.StepsUntil(() => CutsceneOverlayController.IsShowed)
        );
        // The skip's fade keeps the tint the screenplay gave last.
        CutsceneOverlayController.OverlayOnSkip(() => { });
        // The skip uses the black picture whatever the overlay type was. The full red value shows
        // that the white tint from the earlier call is still multiplied onto it.
        Assert.Equal("blackBg", stage.Overlay.Definition!.Name);
        Assert.True(stage.Overlay.Colour.R >= 1);
    }

    [Fact]
    public void The_camera_starts_on_its_start_point_zooms_by_the_move_and_comes_back() =>
        Isolated.Run(typeof(CutsceneCommandTests), nameof(ZoomBody));

    /// <summary>
    /// Follows the camera from its start point through a zoom, a missing point and the logo back to
    /// the start. The depth of -10 is the same in the positions checked.
    /// </summary>
    private static void ZoomBody()
    {
        using var stage = new CutsceneStage().Play();
        Assert.Equal(2f, stage.Zoom.Zoom);
        Assert.Equal(new Vector3(100, 50, -10), stage.Zoom.Transform.Position);
        // The zoom takes 2 seconds and the move 1. After 61 frames the move is over and the
        // command counts as complete, although the zoom goes on for another second until it
        // reaches 1.5.
        CutsceneZoomController.ZoomToPoint("Near", 2, 1, Ease.Linear);
        stage.World.RunFrames(61);
        Assert.True(CutsceneZoomController.IsZoomed);
        Assert.NotEqual(1.5f, stage.Zoom.Zoom);
        stage.World.RunFrames(61);
        Assert.Equal(1.5f, stage.Zoom.Zoom);
        // A point that does not exist completes at once, so a misspelt name cannot hold up a
        // screenplay.
        CutsceneZoomController.ZoomToPoint("Nowhere", 1, 1, Ease.Linear);
        Assert.True(CutsceneZoomController.IsZoomed);
        CutsceneController.ShowLogo();
        Assert.Equal(new Vector3(0, 0, -10), stage.Zoom.Transform.Position);
        CutsceneZoomController.Destruct();
        Assert.Equal(new Vector3(100, 50, -10), stage.Zoom.Transform.Position);
        // The patterns with var match whatever they are given, so they only serve to set Zoom
        // inside the expression and the default branches are not reached. A zoom of 3 turns a view
        // of 640 by 360 into 213 by 120, with the fraction of 213.3 dropped.
        Assert.Equal(
            new Vector2(213, 120),
            new GameObject("P").AddComponent<CutsceneZoomPoint>() is var p
                ? (p.Zoom = 3) is var _
                    ? p.RectSize
                    : default
                : default
        );
    }

    [Fact]
    public void A_move_without_loops_and_a_move_of_nothing_complete_at_once() =>
        Isolated.Run(typeof(CutsceneCommandTests), nameof(MoveBody));

    private static void MoveBody()
    {
        using var stage = new CutsceneStage().Play();
        // The 0 before the loop type is the number of loops. Without a loop there is nothing to
        // wait for, so the flag is true at once despite the duration of 1.
        CutsceneMovementController.MoveObject(
            "Pic1",
            "Far",
            CutsceneMovementController.ObjectMoveDirection.To,
            1,
            0,
            Ease.Linear,
            0,
            LoopType.Restart
        );
        Assert.True(CutsceneMovementController.IsMoved);
        // The loop count is 1 here, so it is the missing object alone that makes the command
        // complete, and the error names it.
        CutsceneMovementController.MoveObject(
            "Nobody",
            "Far",
            CutsceneMovementController.ObjectMoveDirection.To,
            1,
            0,
            Ease.Linear,
            1,
            LoopType.Restart
        );
        Assert.True(CutsceneMovementController.IsMoved);
        Assert.Contains("<color=red>MoveObject not found: </color>Nobody", stage.Errors);
    }

    /// <summary>
    /// The path and the short name are separate entries, and they can differ: Murder has a longer
    /// file name than its key. An undefined value gives two empty strings and no exception.
    /// </summary>
    [Theory]
    [InlineData(CutsceneAudioController.CutsceneAudio.Voice05, "Audio/Voiceover/Voice05", "Voice05")]
    [InlineData(CutsceneAudioController.CutsceneAudio.Murder, "Audio/Music/Murder_volume_increase_echo", "Murder")]
    [InlineData((CutsceneAudioController.CutsceneAudio)99, "", "")]
    public void Sounds_map_to_their_keys(CutsceneAudioController.CutsceneAudio audio, string path, string name) =>
        Assert.Equal([path, name], CutsceneAudioController.GetAudioSet(audio));

    /// <summary>
    /// Sound and Sfx share one mixer channel. An undefined channel is treated like Voiceover.
    /// </summary>
    [Theory]
    [InlineData(
        CutsceneAudioController.CutsceneChannel.Voiceover,
        Nightfray.Game.Effects.AudioController.ChannelTypeE.Cutscene
    )]
    [InlineData(
        CutsceneAudioController.CutsceneChannel.Sound,
        Nightfray.Game.Effects.AudioController.ChannelTypeE.CutsceneSfx
    )]
    [InlineData(
        CutsceneAudioController.CutsceneChannel.Sfx,
        Nightfray.Game.Effects.AudioController.ChannelTypeE.CutsceneSfx
    )]
    [InlineData(
        CutsceneAudioController.CutsceneChannel.Ambient,
        Nightfray.Game.Effects.AudioController.ChannelTypeE.CutsceneAmbient
    )]
    [InlineData(
        (CutsceneAudioController.CutsceneChannel)7,
        Nightfray.Game.Effects.AudioController.ChannelTypeE.Cutscene
    )]
    public void Cutscene_channels_map_to_the_mixer(
        CutsceneAudioController.CutsceneChannel channel,
        Nightfray.Game.Effects.AudioController.ChannelTypeE mixer
    ) => Assert.Equal(mixer, CutsceneAudioController.MixerChannel(channel));
}

/*
 * Tests how DeviceShaderManager picks a graphics level, stores it in the preferences and applies
 * it to shared materials, and how sprites react to it. Level 0 is low and turns the materials to
 * Cutout, level 1 is high and turns them to Alpha. Bodies that use preferences first redirect the
 * data folder through TempData, then store keys or set the platform, and finally create the
 * manager, because it does its work as soon as it is activated.
 */
using Nightfray.Desktop.Sdl;
using Nightfray.Engine.Content;
using Nightfray.Engine.Hosting;
using Nightfray.Engine.Materials;
using Nightfray.Engine.Rendering;
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Storage;
using Nightfray.Game.Core;

namespace Nightfray.Game.Tests.Core;

public sealed class GraphicsLevelTests
{
    [Theory]
    [InlineData("OpenGL ES 3.0 V@415.0", false)]
    [InlineData("OpenGL ES 3.1", true)]
    [InlineData("OpenGL ES 3.2 build 1.9", true)]
    [InlineData("OpenGL 4.5 (Core Profile)", true)]
    [InlineData("OpenGL 2.1", false)]
    public void The_version_word_after_OpenGL_decides_whether_it_is_at_least_3_1(string description, bool atLeast) =>
        Assert.Equal(atLeast, DeviceShaderManager.ParseDeviceGLVersion(description));

    /// <summary>
    /// The four rows fail for different reasons: no OpenGL at all, no version after it, the wrong
    /// letter case, and a version that is not a number.
    /// </summary>
    [Theory]
    [InlineData("SDL software renderer")]
    [InlineData("OpenGL ES")]
    [InlineData("opengl 4.5")]
    [InlineData("OpenGL x.y")]
    public void A_description_without_a_readable_version_is_refused(string description) =>
        Assert.Throws<FormatException>(() => DeviceShaderManager.ParseDeviceGLVersion(description));

    // What SDL and real drivers report, and the level a first start detects from it; null when it finds none
    // and checks again at the next start.
    [Theory]
    [InlineData("opengl", "4.5 (Compatibility Profile) Mesa 22.3.6", "llvmpipe (LLVM 15.0.6, 256 bits)", 0)]
    [InlineData("opengl", "4.6.0 NVIDIA 550.54.14", "NVIDIA GeForce RTX 3060/PCIe/SSE2", 0)]
    [InlineData("opengl", "3.0 Mesa 21.2.6", "Mesa DRI Intel(R) HD Graphics (ILK)", 1)]
    [InlineData("opengl", "2.1 INTEL-14.7.8", "Intel HD Graphics 3000", 1)]
    [InlineData("opengles2", "OpenGL ES 3.2 Mesa 24.0.5", "Mali-G57", 0)]
    [InlineData("opengles2", "OpenGL ES 3.0 V@415.0", "Adreno (TM) 506", 1)]
    [InlineData("opengles2", "OpenGL ES-CM 1.1", "PowerVR", 1)]
    [InlineData("opengl", "", "llvmpipe", null)]
    [InlineData("opengl", "unknown", "llvmpipe", null)]
    [InlineData("software", null, null, null)]
    public void The_first_start_takes_its_level_from_what_the_driver_reports(
        string renderer,
        string? version,
        string? driver,
        int? level
    ) => Isolated.Run(typeof(GraphicsLevelTests), nameof(DetectBody), renderer, version, driver, level);

    /// <summary>
    /// In the rows above, a version of 3.1 or higher leads to level 0 and a lower one to level 1,
    /// on desktop and ES alike. A null level stands for a report from which nothing can be
    /// detected.
    /// </summary>
    private static void DetectBody(string renderer, string? version, string? driver, int? level)
    {
        using var data = new TempData();
        // Opaque is neither of the two blends that a level applies, so an untouched material can
        // be told from a changed one.
        var material = new Material("Shared", BlendMode.Opaque);
        // Must be in place before the manager is created, which reads the description on
        // activation.
        Engine.Hosting.Platform.Current = new HeadlessPlatform
        {
            GraphicsDeviceDescription = GraphicsDescription.Describe(renderer, version, driver),
        };
        var manager = Manager(material);
        if (level is { } detected)
        {
            // The default of -1 keeps a missing key from passing as level 0.
            Assert.Equal(detected, Preferences.GetInt(DeviceShaderManager.GraphicsLevelKey, -1));
            Assert.Equal(detected == 0, manager.GetGraphicsLow());
            Assert.Equal(detected == 0 ? BlendMode.Cutout : BlendMode.Alpha, material.Blend);
            Assert.Equal(1, Preferences.GetInt(DeviceShaderManager.CheckedKey));
        }
        else
        {
            // Low is what the manager reports when it knows nothing, yet the material stays as it
            // was: low is assumed here, not applied.
            Assert.True(manager.GetGraphicsLow());
            Assert.Equal(BlendMode.Opaque, material.Blend);
            Assert.False(Preferences.HasKey(DeviceShaderManager.GraphicsLevelKey));
            Assert.False(Preferences.HasKey(DeviceShaderManager.CheckedKey));
        }
    }

    [Fact]
    public void A_stored_level_is_applied_once_a_run_and_a_failed_detection_stores_nothing() =>
        Isolated.Run(typeof(GraphicsLevelTests), nameof(StoredBody));

    private static void StoredBody()
    {
        using var data = new TempData();
        var material = new Material("Shared", BlendMode.Opaque);

        // The headless platform names no OpenGL version: the level stays low and nothing is written.
        var first = Manager(material);
        Assert.True(first.GetGraphicsLow());
        Assert.Equal(BlendMode.Opaque, material.Blend);
        Assert.False(Preferences.HasKey(DeviceShaderManager.GraphicsLevelKey));
        Assert.False(Preferences.HasKey(DeviceShaderManager.CheckedKey));
        // The first manager has to be gone before the next is created, since a second one would
        // remove itself. DestroyImmediate does this without a frame.
        GameObject.DestroyImmediate(first.GameObject);

        Preferences.SetInt(DeviceShaderManager.GraphicsLevelKey, 1);
        var second = Manager(material);
        Assert.False(second.GetGraphicsLow());
        Assert.Equal(BlendMode.Alpha, material.Blend);
        // Applying a stored level also sets the flag that marks the check as done for this run.
        Assert.Equal(1, Preferences.GetInt(DeviceShaderManager.CheckedKey));

        // Choosing low in the options stores it and cuts every shared material out.
        second.SetGraphicsLevel(lowGraph: true);
        Assert.Equal(0, Preferences.GetInt(DeviceShaderManager.GraphicsLevelKey, -1));
        Assert.Equal(BlendMode.Cutout, material.Blend);
    }

    [Fact]
    public void A_second_manager_removes_itself_and_the_kept_one_stays_findable() =>
        Isolated.Run(typeof(GraphicsLevelTests), nameof(SecondBody));

    private static void SecondBody()
    {
        using var data = new TempData();
        var world = new GameWorld();
        // Both objects carry the same name, so Find could return either of them until the copy is
        // gone.
        var kept = Manager(new Material("A"));
        var copy = Manager(new Material("B"));
        // The copy is destroyed with the frame, so a GameWorld is needed to run one.
        world.RunFrames(1);
        Assert.True(copy.IsDestroyed);
        Assert.Same(kept.GameObject, GameObject.Find(DeviceShaderManager.ObjectName));
    }

    [Fact]
    public void A_stale_run_flag_skips_the_check_until_the_process_start_clears_it() =>
        Isolated.Run(typeof(GraphicsLevelTests), nameof(StaleBody));

    private static void StaleBody()
    {
        using var data = new TempData();
        var material = new Material("Shared", BlendMode.Opaque);
        Preferences.SetInt(DeviceShaderManager.GraphicsLevelKey, 1);
        // Stands for a flag left by an earlier run. If it were still set when the manager starts,
        // the stored level 1 would not be applied.
        Preferences.SetInt(DeviceShaderManager.CheckedKey, 1);
        Preferences.SetInt(DeviceShaderManager.AchievementInitKey, 1);

        DeviceShaderManager.ClearRunFlags();
        var manager = Manager(material);
        Assert.False(manager.GetGraphicsLow());
        // The change from Opaque to Alpha proves that the check ran after the flag was cleared.
        Assert.Equal(BlendMode.Alpha, material.Blend);
        // The achievement flag is cleared along with the other one: it reads as 0, not as the
        // default of -1.
        Assert.Equal(0, Preferences.GetInt(DeviceShaderManager.AchievementInitKey, -1));
    }

    /// <summary>
    /// The marked opacity is on a scale of 0 to 255, so 128 becomes 128 / 255, about 0.502. A
    /// missing level counts as low, and at level 1 the sprite keeps its full opacity.
    /// </summary>
    [Theory]
    [InlineData(null, 128 / 255f)]
    [InlineData(0, 128 / 255f)]
    [InlineData(1, 1f)]
    public void A_marked_sprite_takes_its_low_opacity_unless_the_level_is_high(int? level, float expected) =>
        Isolated.Run(typeof(GraphicsLevelTests), nameof(SelectorBody), level, expected);

    private static void SelectorBody(int? level, float expected)
    {
        using var data = new TempData();
        if (level is { } l)
            Preferences.SetInt(DeviceShaderManager.GraphicsLevelKey, l);
        var obj = new GameObject("Glow");
        // Kept inactive until the opacity is set, since the selector applies it on activation.
        obj.SetActive(false);
        var sprite = obj.AddComponent<SpriteRenderer>();
        obj.AddComponent<MaterialSelector>().alpha = 128;
        obj.SetActive(true);
        Assert.Equal(expected, sprite.Colour.A, 5);
    }

    [Fact]
    public void The_sprite_modes_by_type_come_from_content() =>
        Isolated.Run(typeof(GraphicsLevelTests), nameof(ModesBody));

    private static void ModesBody()
    {
        // The modes are read from content, so it is mounted before the controller is first used.
        ContentStore.Mount(Nightfray.Desktop.Hosting.ContentRoot.Find()!);
        var modes = MaterialSelectorController.Instance;
        Assert.True(modes.IsInit);
        Assert.Equal(BlendMode.Cutout, modes.GetShader(MaterialSelector.ShaderTypeE.DiscardedVertexColor)!.Blend);
        Assert.Equal(BlendMode.Alpha, modes.GetShader(MaterialSelector.ShaderTypeE.BlendVertexColor)!.Blend);
        Assert.Equal(BlendMode.Additive, modes.GetShader(MaterialSelector.ShaderTypeE.AdditiveVertexColor)!.Blend);
        // The default type has no mode of its own, so callers must expect null.
        Assert.Null(modes.GetShader(MaterialSelector.ShaderTypeE.Default));
        ContentStore.UnmountAll();
    }

    /// <summary>
    /// Creates the manager on an inactive object, so that the material list is filled before
    /// activation starts the detection. Its effects can be checked as soon as this returns, without
    /// running a frame.
    /// </summary>
    private static DeviceShaderManager Manager(Material material)
    {
        var obj = new GameObject(DeviceShaderManager.ObjectName);
        obj.SetActive(false);
        var manager = obj.AddComponent<DeviceShaderManager>();
        manager.materialsList = [material];
        obj.SetActive(true);
        return manager;
    }

    /// <summary>
    /// Points the data folder at an empty temporary one and reloads the preferences, so a test
    /// neither sees nor changes stored settings. Disposing resets the folder before deleting it.
    /// </summary>
    private sealed class TempData : IDisposable
    {
        private readonly string _dir = Directory.CreateTempSubdirectory("nightfray-data-").FullName;

        public TempData()
        {
            DataFolder.Set(_dir);
            Preferences.Reload();
        }

        public void Dispose()
        {
            DataFolder.Set(null);
            Directory.Delete(_dir, recursive: true);
        }
    }
}

/*
 * Holds process-wide settings as static properties that start from the defaults here and can be
 * overwritten at run time, next to a few constants that cannot. The properties are independent:
 * setting one updates no other, so Platform and Store have to be kept in step by whoever sets
 * them. The methods at the end compute their results from the store on each call and cache
 * nothing, so a changed Store or rating address shows at the next call.
 */
namespace Nightfray.Game.Core.Config;

/// <summary>
/// Store, version and debug settings of a deployment that fetches a versioned settings document. The game itself
/// reads none of it. Addresses and credentials are deployment settings: empty until a deployment sets them.
/// </summary>
public static class Config
{
    public enum PlatformType
    {
        NoDefine = 0,
        iOs = 1,
        Android = 2,
        Standalone = 3,
        Web = 4,
    }

    /// <summary>
    /// Zero is a real store here, unlike in PlatformType, where zero means undefined. A StoreType
    /// left at its default therefore reads as IOS. GetStoreName builds its result from the member
    /// names, so renaming a member changes that text.
    /// </summary>
    public enum StoreType
    {
        IOS = 0,
        GooglePlay = 1,
        Amazon = 2,
        WebVk = 3,
        WebKong = 4,
    }

    /// <summary>
    /// Constants are compiled into the code that uses them, so after changing one, rebuild every
    /// assembly that refers to it.
    /// </summary>
    public const bool RetinaDebug = false;
    public const bool IsReleaseVersion = false;
    public const int PriceResetSkills = 0;
    public const int FFPS = 60;
    public const int TIME_RESTORE_ENERGY = 96;
    public const int ENERGY_ITEM_TID = 10007;
    public const int CompleteMissionReward = 10;
    public const int MaxWaitInitInAppPurchases = 25;

    /// <summary>
    /// Stays NoDefine until something assigns it; nothing here detects the platform.
    /// </summary>
    public static PlatformType Platform { get; set; } = PlatformType.NoDefine;
    public static string DeviceId { get; set; } = "";
    public static bool IsLocal { get; set; } = true;
    public static bool GzipServerResponse { get; set; }
    /// <summary>
    /// Text rather than a number, and the initial dash does not parse as a version; the two
    /// assembly versions below are integers that start at 0.
    /// </summary>
    public static string Version { get; set; } = "-";
    public static string BundleVersion { get; set; } = "1";
    public static int AssemblyVersion { get; set; }
    public static int MinAssemblyVersion { get; set; }

    /// <summary>The settings document that loaded, without its cache-breaking query.</summary>
    public static string SettingsPath { get; set; } = "";
    public static string FuseBoxSettingsPath { get; set; } = "";

    /// <summary>The settings documents to try, in order.</summary>
    public static List<string> SettingsPathAllowed { get; set; } = [];
    public static string BalancerPath { get; set; } = "";
    public static string FilePath { get; set; } = "";

    /// <summary>The product's web site, such as "https://example.org"; pages like the privacy policy lie under it.</summary>
    public static string ProductWebSite { get; set; } = "";
    public static string TemplatesPath { get; set; } = "";
    public static string ApplicationServer { get; set; } = "";
    public static string ErrorLogServer { get; set; } = "";
    public static string ForumPath { get; set; } = "";
    public static string TrailerVideo { get; set; } = "trailer.mp4";
    public static string LoadVideo { get; set; } = "load.mp4";

    // Credentials of a deployment. They are never logged or shown.
    public static string ApplicationId { get; set; } = "";
    public static string SecretKey { get; set; } = "";
    public static string RandomValue { get; set; } = "";

    /// <summary>
    /// This and IsLogError start on, while the switches below without an initial value start off.
    /// DebugMode is not tied to the constant IsReleaseVersion, so changing one leaves the other as
    /// it was.
    /// </summary>
    public static bool DebugMode { get; set; } = true;
    public static bool IsLogError { get; set; } = true;
    public static bool DefaultSleepTimeout { get; set; }
    public static bool DebugHideDialog { get; set; }
    public static bool OpenLevels { get; set; }
    public static bool OpenCharacters { get; set; }
    public static bool OpenHangar { get; set; }
    public static bool OpenFriends { get; set; }
    public static bool OpenTournament { get; set; }
    public static bool OpenAllMissions { get; set; }
    public static bool OpenBank { get; set; }
    public static bool SkillsNoCooldown { get; set; }
    public static bool SkillsNoDamage { get; set; }
    public static bool TraceTriggers { get; set; }
    public static bool CanResetGame { get; set; }
    public static bool FuseBoxStatistic { get; set; }
    public static bool OpenChartboost { get; set; }
    public static bool WorldOpenLaboratoryMission { get; set; }
    public static bool DebugFuseboxPath { get; set; }

    /// <summary>
    /// The explicit start value matters: without it the property would begin at IOS, and
    /// IsMobileStore would return true before any store was chosen.
    /// </summary>
    public static StoreType Store { get; set; } = StoreType.WebKong;
    public static string RateUrlGooglePlay { get; set; } = "";
    public static string RateUrlAmazon { get; set; } = "";
    public static string RateKong { get; set; } = "";
    public static string GamePageIos { get; set; } = "";
    public static string GamePageGoogleplay { get; set; } = "";
    public static string GamePageAmazon { get; set; } = "";
    public static string GamePageKong { get; set; } = "";

    /// <summary>
    /// Upper-cases the member name by invariant rules, so the device's language cannot alter it:
    /// GooglePlay gives "GOOGLEPLAY". A value outside the enum gives its number as text.
    /// </summary>
    public static string GetStoreName(StoreType store) => store.ToString().ToUpperInvariant();

    public static string GetCurrentStoreName() => GetStoreName(Store);

    /// <summary>
    /// Judges by Store alone and ignores Platform. A new mobile store must be added to this list,
    /// or it counts as not mobile.
    /// </summary>
    public static bool IsMobileStore() => Store is StoreType.IOS or StoreType.GooglePlay or StoreType.Amazon;

    /// <summary>
    /// IOS and WebVk have no rating address of their own and fall to the empty string, as does a
    /// store whose address is still unset, so callers must handle an empty result.
    /// </summary>
    public static string GetRateUrl() =>
        Store switch
        {
            StoreType.GooglePlay => RateUrlGooglePlay,
            StoreType.Amazon => RateUrlAmazon,
            StoreType.WebKong => RateKong,
            _ => "",
        };
}

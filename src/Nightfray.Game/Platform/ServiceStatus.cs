namespace Nightfray.Game.Platform;

/// <summary>How an outside service answered a request.</summary>
public enum ServiceStatus
{
    Success = 1,
    Failure = 2,

    /// <summary>The service refused a value and kept the one it had.</summary>
    InvalidParameter = 8,

    NotSignedIn = 20,
}

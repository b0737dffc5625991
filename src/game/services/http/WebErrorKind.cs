namespace Brantox.Services;

/// <summary>Why a request ended without a usable answer.</summary>
public enum WebErrorKind
{
    Success,

    /// <summary>The server answered with a status that counts as an error; the response is kept.</summary>
    ProtocolError,
    RequestCanceled,
    NameResolutionFailure,
    ConnectFailure,
    TrustFailure,
    ReceiveFailure,
    UnknownError,
}

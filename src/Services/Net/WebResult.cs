namespace Tessaroo.Services.Net;

/// <summary>How a web request has ended, telling a failure to reach the server from the server's refusal.</summary>
public enum WebResult
{
    InProgress,
    Success,

    /// <summary>No answer: the host could not be reached, the connection broke or the time-out passed.</summary>
    ConnectionError,

    /// <summary>The server answered with an error status (400 and up).</summary>
    ProtocolError,
}

namespace Tessaroo.Services.Ads;

/// <summary>Why a load or a show failed: a code of the service and a sentence for the developers.</summary>
public sealed record AdError(int Code, string Message)
{
    public const int NoFill = 204;
    public const int NotReady = -24;
    public const int DisplayFailed = -23;
}

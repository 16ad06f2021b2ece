/*
 * Maps the numeric outcome of a reply to a readable name. The transport's codes and the HTTP codes
 * share one long range; HTTP statuses start at 100, so the two groups cannot collide. ToString is
 * a static lookup on the number, separate from the ToString that objects inherit.
 */
namespace Tarvelo.Model.Server;

/// <summary>The statuses by which replies are routed. Those below 100 are the transport's own.</summary>
public static class StatusCode
{
    public const long Unknown = 0;
    public const long ConnectionError = 2;
    public const long ProtocolError = 3;
    public const long DataProcessingError = 4;
    public const long Success = 200;
    public const long BadRequest = 400;
    public const long Unauthorized = 401;
    public const long Forbidden = 403;
    public const long NotFound = 404;
    public const long Timeout = 408;
    public const long TooManyRequests = 429;
    public const long ServerError = 500;
    public const long BadGateway = 502;
    public const long MaintenanceMode = 503;

    /// <summary>
    /// A number without an arm keeps its digits in the text: 418 gives "Unknown code: 418", while 0
    /// matches Unknown and gives just "Unknown".
    /// </summary>
    public static string ToString(long code) => code switch
    {
        Unknown => nameof(Unknown),
        ConnectionError => nameof(ConnectionError),
        ProtocolError => nameof(ProtocolError),
        DataProcessingError => nameof(DataProcessingError),
        Success => nameof(Success),
        BadRequest => nameof(BadRequest),
        Unauthorized => nameof(Unauthorized),
        NotFound => nameof(NotFound),
        Timeout => nameof(Timeout),
        TooManyRequests => nameof(TooManyRequests),
        ServerError => nameof(ServerError),
        MaintenanceMode => nameof(MaintenanceMode),
        _ => $"Unknown code: {code}",
    };
}

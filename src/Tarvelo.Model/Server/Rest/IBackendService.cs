namespace Tarvelo.Model.Server;

/// <summary>
/// The one REST client. Every call returns at once; the reply reaches the outcome signals and then the request's callback. A 403
/// calls no callback, and neither does a request whose player logs out before the reply.
/// </summary>
public interface IBackendService
{
    /// <summary>An authorised JSON request to the API.</summary>
    void Request(RequestVo request);

    /// <summary>The same, but the endpoint is a whole URL.</summary>
    void RequestCDNData(RequestVo request);

    /// <summary>An authorised multipart upload.</summary>
    void Request(RequestVo request, IReadOnlyList<FormSection> formData);

    /// <summary>A JSON request to the sign-in service, without the token.</summary>
    void NonAuthorizedRequest(RequestVo request);
}

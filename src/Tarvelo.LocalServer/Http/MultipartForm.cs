using System.Runtime.InteropServices;
using System.Text;
using Microsoft.AspNetCore.WebUtilities;

namespace Tarvelo.LocalServer.Http;

/// <summary>The sections of a multipart/form-data body, by name: of each only its start, which is all that the routes judge.</summary>
sealed class MultipartForm
{
    /// <summary>More than any text field of a form holds, and than a picture's signature takes.</summary>
    public const int KeptBytes = 1024;

    readonly Dictionary<string, byte[]> sections = [];

    public MultipartForm(ApiRequest request)
    {
        if (MediaType.Parse(request.Header("Content-Type")) is not { IsForm: true } type)
            throw new ApiException(415, "A multipart form is expected");
        var boundary = type.Parameters["boundary"];
        ApiException.Require(boundary.Length <= 70, "The form's boundary is too long");
        try
        {
            // The body is in memory, so the reader never really waits.
            var body = MemoryMarshal.TryGetArray(request.Body, out var lent) ? lent : new(request.Body.ToArray());
            ReadAsync(new MultipartReader(boundary, new MemoryStream(body.Array!, body.Offset, body.Count, writable: false)))
                .GetAwaiter().GetResult();
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            throw ApiException.BadRequest("The form is malformed");
        }
    }

    public string? Text(string name) => sections.TryGetValue(name, out var bytes) ? Encoding.UTF8.GetString(bytes) : null;

    /// <summary>Whether the section starts as a JPEG or a PNG does.</summary>
    public bool HasPicture(string name) =>
        sections.GetValueOrDefault(name) is [0xFF, 0xD8, 0xFF, ..] or [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, ..];

    async Task ReadAsync(MultipartReader reader)
    {
        while (await reader.ReadNextSectionAsync() is { } section)
        {
            var start = new byte[KeptBytes];
            var kept = await section.Body.ReadAtLeastAsync(start, KeptBytes, throwOnEndOfStream: false);

            // The rest is read only to find the next section.
            await section.Body.CopyToAsync(Stream.Null);
            if (section.GetContentDispositionHeader()?.Name.Value is { } name)
                sections[name] = start[..kept];
        }
    }
}

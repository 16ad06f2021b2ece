using System.Text;

namespace Tarvelo.Model.Server;

/// <summary>One section of a multipart upload: a file when it has a <paramref name="FileName"/>, else a text field.</summary>
public sealed record FormSection(string Name, byte[] Content, string? FileName = null, string? ContentType = null)
{
    public static FormSection Text(string name, string value) => new(name, Encoding.UTF8.GetBytes(value));
}

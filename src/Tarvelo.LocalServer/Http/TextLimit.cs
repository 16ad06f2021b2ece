using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace Tarvelo.LocalServer.Http;

/// <summary>The most characters that a text field of a request may hold, where it is not <see cref="TextLimit.Usual"/>.</summary>
[AttributeUsage(AttributeTargets.Property)]
sealed class TextLimitAttribute(int characters) : Attribute
{
    public int Characters => characters;
}

/// <summary>Every text that a request brings has a limit, so that no player can make the journal hold more than a form's worth.</summary>
static class TextLimit
{
    /// <summary>Enough for any name, number, code or id.</summary>
    public const int Usual = 100;

    /// <summary>No limit is longer: the longest, a problem report's trace, is a socket message's worth.</summary>
    public const int Longest = 1_000_000;

    static readonly ConcurrentDictionary<Type, (PropertyInfo Property, string Key, int Limit)[]> Fields = [];

    /// <summary>The refusal of the first text that is too long, in the request's record or in one nested in it; null when none is.</summary>
    public static string? Refusal(object? request)
    {
        if (request is null || request is string || !IsOurs(request.GetType()))
            return null;
        foreach (var (property, key, limit) in Fields.GetOrAdd(request.GetType(), Describe))
        {
            var value = property.GetValue(request);
            if (value is string text && text.Length > limit)
                return $"{key} may hold at most {limit} characters";
            if (Refusal(value) is { } nested)
                return nested;
        }
        return null;
    }

    static (PropertyInfo, string, int)[] Describe(Type type) =>
    [
        .. from property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
           where property.GetIndexParameters().Length == 0
               && (property.PropertyType == typeof(string) || IsOurs(property.PropertyType))
           select (property, JsonNamingPolicy.CamelCase.ConvertName(property.Name),
               property.GetCustomAttribute<TextLimitAttribute>()?.Characters ?? Usual),
    ];

    static bool IsOurs(Type type) => type.IsClass && type.Assembly == typeof(TextLimit).Assembly;
}

using System.Text.Json;
using System.Text.Json.Serialization;

namespace ArenaBrawl;

/// <summary>The one JSON setting of the framework: public fields are members, enums may be names or numbers.</summary>
internal static class FoundryJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter() },
    };
}

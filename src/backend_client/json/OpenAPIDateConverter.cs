using System.Globalization;
using Newtonsoft.Json.Converters;

namespace Agorion.Client;

/// <summary>A date without a time of day.</summary>
public sealed class OpenAPIDateConverter : IsoDateTimeConverter
{
    public OpenAPIDateConverter()
    {
        DateTimeFormat = "yyyy-MM-dd";
        Culture = CultureInfo.InvariantCulture;
    }
}

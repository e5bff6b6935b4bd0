/*
 * Maps one login to a JSON object under fixed key names, so a C# property can be renamed without
 * changing the JSON.
 */
using Newtonsoft.Json;
using Orvelle.Common.Network;

namespace Orvelle.Services;

/// <summary>The record of one login.</summary>
[Serializable]
public class AuthenticationData
{
    [JsonProperty("token")] public string? RawToken { get; set; }
    [JsonProperty("loginUri")] public UriWrapper? LoginUri { get; set; }
    [JsonProperty("jwtToken")] public JwtToken? Token { get; set; }
    [JsonProperty("loginToken")] public string? LoginToken { get; set; }
}

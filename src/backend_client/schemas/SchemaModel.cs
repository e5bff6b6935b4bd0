using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Agorion.Model;

/// <summary>
/// What every wire object shares: camel-case wire names, and equality, hash and text form over its public properties in
/// declaration order.
/// </summary>
/// <remarks>
/// A member that only the back end fills is a <c>[JsonProperty]</c> with a private setter. A class with required members has a
/// private <c>[JsonConstructor]</c>, so that decoding never runs its checks, whatever the reader's settings.
/// </remarks>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public abstract class SchemaModel<TSelf> : IServiceModel, IEquatable<TSelf>, System.IEquatable<TSelf>
    where TSelf : SchemaModel<TSelf>
{
    private static readonly PropertyInfo[] Members =
        [.. typeof(TSelf).GetProperties(BindingFlags.Public | BindingFlags.Instance).OrderBy(member => member.MetadataToken)];

    public bool Equals(TSelf? other) =>
        other is not null && Members.All(member => AreEqual(member.GetValue(this), member.GetValue(other)));

    public override bool Equals(object? obj) => Equals(obj as TSelf);

    public override int GetHashCode() => Hash(Members.Select(member => member.GetValue(this)));

    /// <summary>A text for logs, with passwords, salts and codes left blank.</summary>
    public override string ToString()
    {
        var text = new StringBuilder($"class {typeof(TSelf).Name} {{\n");
        foreach (var member in Members)
        {
            var value = IsSecret(member.Name) ? null : member.GetValue(this);
            text.Append($"  {member.Name}: {(value is IriReference reference ? reference.Id : value)}\n");
        }

        return text.Append("}\n").ToString();
    }

    /// <summary>Every member, secrets and nulls included. This is not the form of a request body; never log it.</summary>
    public string ToJson() => JsonConvert.SerializeObject(this, Formatting.Indented);

    protected static T Required<T>(T? value, [CallerArgumentExpression(nameof(value))] string name = "") where T : class =>
        value ?? throw new InvalidDataException($"{name} is a required property for {typeof(TSelf).Name} and cannot be null");

    private static bool IsSecret(string member) => member is "Password" or "OldPassword" or "PlainPassword" or "Salt" or "Code";

    private static bool AreEqual(object? left, object? right) =>
        left is IList leftItems && right is IList rightItems
            ? leftItems.Cast<object?>().SequenceEqual(rightItems.Cast<object?>())
            : Equals(left, right);

    private static int Hash(IEnumerable values)
    {
        var hash = 41;
        foreach (var value in values)
        {
            if (value is not null)
                hash = unchecked(hash * 59 + (value is IList items ? Hash(items) : value.GetHashCode()));
        }

        return hash;
    }
}

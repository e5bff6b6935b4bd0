namespace Orvelle.Common;

/// <summary>Maps the paths of project assets to the engine's resource paths.</summary>
public static class AssetPath
{
    public const string RESOURCES_FOLDER_NAME = "/Resources/";
    public const string ASSETS_FOLDER_NAME = "Assets/";

    public enum Types { Project, Resources }

    /// <summary>What follows the first resources folder, with the extension; empty when there is none.</summary>
    public static string ConvertToResourcesPath(string? projectPath) =>
        projectPath?.Split(RESOURCES_FOLDER_NAME, 2) is [_, var rest] ? rest : "";

    public static T? Load<T>(string? projectPath) where T : class =>
        ConvertToResourcesPath(projectPath) is { Length: > 0 } path ? Stage.Resources.Load<T>(path) : null;

    /// <summary>Tells a tool that a text field holds the path of an asset of that type.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class Attribute(Type type, Types pathType = Types.Project, string? method = null) : System.Attribute
    {
        public Type Type => type;

        public Types PathType => pathType;

        public string? Method => method;
    }
}

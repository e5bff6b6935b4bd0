/*
 * Turns property names into small integer ids, so that materials and shaders can key their tables
 * by number. Converting a string looks the name up in a process-wide table and hands out the next
 * id if it is new; converting an int wraps it unchecked. Ids depend on the order in which names
 * are first used, so store names rather than ids.
 */
using System.Collections.Concurrent;

namespace Stage;

/// <summary>Names a value of a material. Both a name and the id from <see cref="Shader.PropertyToId"/> convert to it.</summary>
public readonly record struct ShaderProperty(int Id)
{
    /// <summary>
    /// Must stay above the properties below: static initializers run in textual order, and each
    /// string conversion there already uses this table.
    /// </summary>
    private static readonly ConcurrentDictionary<string, int> ids = new();
    private static int lastId;

    /// <summary>
    /// First to be converted, so it gets id 1, and the next gets 2.
    /// </summary>
    public static readonly ShaderProperty Color = "_Color";
    public static readonly ShaderProperty MainTexture = "_MainTex";
    public static readonly ShaderProperty EmissionColor = "_EmissionColor";
    public static readonly ShaderProperty EmissionMap = "_EmissionMap";
    public static readonly ShaderProperty Glossiness = "_Glossiness";
    public static readonly ShaderProperty Metallic = "_Metallic";
    public static readonly ShaderProperty Mode = "_Mode";
    public static readonly ShaderProperty Cutoff = "_Cutoff";
    public static readonly ShaderProperty SourceBlend = "_SrcBlend";
    public static readonly ShaderProperty DestinationBlend = "_DstBlend";
    public static readonly ShaderProperty DepthWrite = "_ZWrite";

    /// <summary>0 draws both sides of a face, 2 only its front.</summary>
    public static readonly ShaderProperty Cull = "_Cull";
    public static readonly ShaderProperty HolePosition = "_HolePosition";
    public static readonly ShaderProperty HoleSize = "_HoleSize";
    public static readonly ShaderProperty Panorama = "_Tex";
    public static readonly ShaderProperty Rotation = "_Rotation";
    public static readonly ShaderProperty SkyColor = "_SkyColor";
    public static readonly ShaderProperty HorizonColor = "_HorizonColor";
    public static readonly ShaderProperty GroundColor = "_GroundColor";

    public static implicit operator ShaderProperty(int id) => new(id);

    /// <summary>
    /// Safe to call from several threads. Two that race on a new name may both draw a number, but
    /// GetOrAdd keeps one and returns it to both, so ids can have gaps but no duplicates.
    /// </summary>
    public static implicit operator ShaderProperty(string name) =>
        new(ids.GetOrAdd(name, _ => Interlocked.Increment(ref lastId)));
}

/*
 * Turns the model's animation channels into an animator controller for one root at a time. The
 * constructor sorts the channels by the node they move, and Import then walks a root's tree, pairs
 * each channel it meets with the route to its node, and groups the converted tracks by animation
 * into layers. Key times are checked during import, but values are computed later, when a track's
 * delegate samples its curve. The key allowance is shared by all calls to Import on one importer.
 */
using Gltf = SharpGLTF.Schema2;
using N = System.Numerics;

namespace Stage;

/// <summary>
/// Gives a root one looping layer for each animation that moves it. Where two move the same value, the first wins.
/// </summary>
internal sealed class AnimationImporter(Gltf.ModelRoot model)
{
    private readonly Allowance keys = new("animation keys", 10_000_000);

    /// <summary>
    /// Channels of other kinds, such as morph weights, drop out here. DistinctBy keeps the earliest
    /// in animation order: if animations 0 and 1 both rotate node 5, only the channel of animation
    /// 0 stays.
    /// </summary>
    private readonly ILookup<int, Gltf.AnimationChannel> channelsByNode = model.LogicalAnimations
        .SelectMany(animation => animation.Channels)
        .Where(channel => channel.TargetNodePath
            is Gltf.PropertyPath.translation or Gltf.PropertyPath.rotation or Gltf.PropertyPath.scale)
        .DistinctBy(channel => (channel.TargetNode.LogicalIndex, channel.TargetNodePath))
        .ToLookup(channel => channel.TargetNode.LogicalIndex);

    public AnimatorController? Import(ImportedNode root)
    {
        if (channelsByNode.Count == 0)
            return null;

        // An animation that moves nodes under two roots gives a layer to each, holding just the
        // tracks below that root.
        var layers = ChannelsBelow(root, [])
            .GroupBy(found => found.Channel.LogicalParent, found => Convert(found.Channel, found.Route))
            .Select(tracks => Layer(tracks.Key.Name ?? $"Animation{tracks.Key.LogicalIndex}", [.. tracks]))
            .ToArray();
        return layers.Length == 0 ? null : new AnimatorController(layers);
    }

    private static AnimatorLayer Layer(string name, (AnimationClip.Track Track, float End)[] tracks)
    {
        // The longest track sets the length; the minimum keeps a clip whose only key is at time 0
        // from having no length.
        var clip = new AnimationClip(Maths.Max(0.001f, tracks.Max(entry => entry.End)), loops: true);
        foreach (var (track, _) in tracks)
            clip.AddMoving(track);
        return new AnimatorLayer(name, new AnimatorState(name, clip));
    }

    private static Vector4 Pack(Quaternion rotation) => new(rotation.x, rotation.y, rotation.z, rotation.w);

    // Names need not be unique, so a node is found by its route of sibling indices.
    private IEnumerable<(Gltf.AnimationChannel Channel, int[] Route)> ChannelsBelow(ImportedNode node, int[] route) =>
        channelsByNode[node.Index].Select(channel => (channel, route))
            .Concat(node.Children.SelectMany((child, index) => ChannelsBelow(child, [.. route, index])));

    /// <summary>
    /// The last arm can only be rotation, since the constructor's filter lets three paths through.
    /// </summary>
    private (AnimationClip.Track Track, float End) Convert(Gltf.AnimationChannel channel, int[] route)
    {
        return channel.TargetNodePath switch
        {
            Gltf.PropertyPath.translation => Track(
                channel.GetTranslationSampler(), value => Axes.Point(value), t => t.LocalPosition, (t, v) => t.LocalPosition = v),
            Gltf.PropertyPath.scale => Track(
                channel.GetScaleSampler(), value => Axes.Scale(value), t => t.LocalScale, (t, v) => t.LocalScale = v),
            _ => Track<N.Quaternion>(
                channel.GetRotationSampler(), value => Pack(Axes.Rotation(value)),
                t => Pack(t.LocalRotation), (t, v) => t.LocalRotation = new Quaternion(v.x, v.y, v.z, v.w)),
        };

        (AnimationClip.Track, float) Track<T>(
            Gltf.IAnimationSampler<T> sampler, Func<T, Vector4> convert,
            Func<Transform, Vector4> get, Action<Transform, Vector4> set)
        {
            var times = sampler.InterpolationMode == Gltf.AnimationInterpolationMode.CUBICSPLINE
                ? sampler.GetCubicKeys().Select(key => key.Key)
                : sampler.GetLinearKeys().Select(key => key.Key);
            var end = 0f;
            foreach (var time in times)
            {
                keys.Spend(1);
                // NaN fails this test too. Equal times pass: 0, 0.5, 0.5 ends at 0.5, while 0,
                // 0.5, 0.4 throws.
                end = time is >= 0 and < 1e6f && time >= end
                    ? time
                    : throw new InvalidDataException("An animation's times are out of order.");
            }

            var curve = sampler.CreateCurveSampler(isolateMemory: true);
            // Route [2, 0] leads to the first child of the root's third child, and an empty route
            // to the root itself. A missing child gives null.
            return (new AnimationClip.Track(
                root => route.Aggregate((Transform?)root, (parent, index) => parent?.Children.ElementAtOrDefault(index)),
                target => get((Transform)target),
                (target, value) => set((Transform)target, value),
                time => convert(curve.GetPoint(time))), end);
        }
    }
}

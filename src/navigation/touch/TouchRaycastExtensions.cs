/*
 * Chains finger streams into rays and rays into hits on a plane or on colliders. Each ray is cast
 * as it arrives, within the notification. The single casts give at most one result per ray and
 * stay silent on a miss, while the RaycastAll forms give one notification per hit.
 */
using System.Reactive.Linq;
using Reactive;
using Stage;

/// <summary>
/// Fingers to rays, and rays to hits. Mind the overloads: <c>Raycast(100)</c> is a layer mask, <c>Raycast(100f)</c> a distance.
/// </summary>
public static class TouchRaycastExtensions
{
    /// <summary>
    /// With infinity as the limit, the distance test of the plane cast lets every hit through.
    /// </summary>
    private const float Unlimited = float.PositiveInfinity;

    /// <summary>
    /// The camera is looked up for each finger, so a null follows a later change of the main
    /// camera.
    /// </summary>
    public static IObservable<Ray> ToRay(this IObservable<Finger> source, Camera? camera = null) =>
        source.Select(finger => Camera.OrMain(camera).ScreenPointToRay(finger.ScreenPosition));

    /// <summary>
    /// A miss, or a hit beyond maxDistance, becomes null and is dropped, so subscribers cannot tell
    /// from this stream that a ray missed.
    /// </summary>
    public static IObservable<Vector3> Raycast(this IObservable<Ray> source, Plane plane, float maxDistance = Unlimited) =>
        source.SelectWhere(ray =>
            plane.Raycast(ray, out float distance) && distance <= maxDistance ? ray.GetPoint(distance) : (Vector3?)null);

    public static IObservable<RaycastHit> Raycast(this IObservable<Ray> source, int layerMask) => source.Raycast(Unlimited, layerMask);

    public static IObservable<RaycastHit> Raycast(
        this IObservable<Ray> source, float maxDistance = Unlimited, int layerMask = Physics.DefaultLayers,
        TriggerMode queryTriggerInteraction = TriggerMode.UseGlobal) =>
        source.SelectWhere(ray =>
            Physics.Raycast(ray, out var hit, maxDistance, layerMask, queryTriggerInteraction) ? hit : (RaycastHit?)null);

    public static IObservable<RaycastHit> RaycastAll(this IObservable<Ray> source, int layerMask) =>
        source.RaycastAll(Unlimited, layerMask);

    public static IObservable<RaycastHit> RaycastAll(
        this IObservable<Ray> source, float maxDistance = Unlimited, int layerMask = Physics.DefaultLayers,
        TriggerMode queryTriggerInteraction = TriggerMode.UseGlobal) =>
        source.SelectMany(ray => Physics.RaycastAll(ray, maxDistance, layerMask, queryTriggerInteraction));

    /// <summary>
    /// Only the first entries, as many as the cast reports, are passed on: with 3 hits in a buffer
    /// of 8, the other 5 may be left from earlier rays. The entries are read while they are
    /// delivered, so do not cast into the same buffer from a subscriber or share it between streams
    /// that overlap.
    /// </summary>
    public static IObservable<RaycastHit> RaycastAllNonAlloc(this IObservable<Ray> source, RaycastHit[] raycastHitBuffer, int layerMask) =>
        source.RaycastAllNonAlloc(raycastHitBuffer, Unlimited, layerMask);

    /// <summary>Hits that do not fit into the buffer are lost.</summary>
    public static IObservable<RaycastHit> RaycastAllNonAlloc(
        this IObservable<Ray> source, RaycastHit[] raycastHitBuffer, float maxDistance = Unlimited,
        int layerMask = Physics.DefaultLayers, TriggerMode queryTriggerInteraction = TriggerMode.UseGlobal) =>
        source.SelectMany(ray =>
            raycastHitBuffer.Take(Physics.RaycastInto(ray, raycastHitBuffer, maxDistance, layerMask, queryTriggerInteraction)));
}

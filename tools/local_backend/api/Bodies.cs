/*
 * Declares, as static data, the JSON members and value types of each request body. Small shapes
 * and member lists come first and are combined into the public shapes, which the routes and
 * resources use to read what a client sends. Static fields are initialized from top to bottom, so
 * a shared piece must stay above the shapes that use it, or they would be built with null. Rules
 * that depend on the caller or on stored data are not expressed here; classes such as
 * AccountResource apply them.
 */
using Agorion.LocalBackend.Storage;
using static Agorion.LocalBackend.Api.Shape;

namespace Agorion.LocalBackend.Api;

/// <summary>The members that a client may write, resource by resource. The server fills the others.</summary>
internal static class Bodies
{
    private static readonly Shape Vector2 = Record(("x", Number), ("y", Number));
    private static readonly Shape Vector3 = Record(("x", Number), ("y", Number), ("z", Number));
    private static readonly Shape Vector4 = Record(("x", Number), ("y", Number), ("z", Number), ("w", Number));
    /// <summary>
    /// Shared by settings, questions, their choices and activities, so a language added here
    /// reaches them all.
    /// </summary>
    private static readonly Shape Translated = Record(("en", Text), ("fr", Text), ("it", Text), ("es", Text), ("fi", Text));

    /// <summary>
    /// Shared by accounts, project viewpoints and both kinds of survey. Each answer refers to its
    /// question, while its choices are plain numbers and not references.
    /// </summary>
    private static readonly Shape Answers = ListOf(Record(
        ("question", Reference(Collections.Questions)), ("choices", ListOf(Number)), ("freeText", Text)));

    /// <summary>
    /// A list of members and not a Shape, so that it can be spread into a record: "viewOrigin" then
    /// sits beside the record's other members, not inside a nested object.
    /// </summary>
    private static readonly (string, Shape)[] View =
        [("viewOrigin", Vector3), ("viewDirection", Vector3), ("viewRotation", Vector4), ("fieldOfView", Vector2)];

    /// <summary>
    /// Has the origin and direction of View, but a 3D position and image coordinates in place of
    /// the rotation and field of view.
    /// </summary>
    private static readonly (string, Shape)[] PlacedPoint =
        [("viewOrigin", Vector3), ("viewDirection", Vector3), ("position3d", Vector3), ("imageCoordinates", Vector2)];

    /// <summary>
    /// The members that surveys and trajectories have in common; a change here alters all three.
    /// </summary>
    private static readonly (string, Shape)[] Contribution =
        [("account", Reference(Collections.Accounts)), ("project", Reference(Collections.Projects)), ("extension", Text)];

    public static readonly Shape Credentials = Record(("email", Text), ("password", Text));

    /// <summary>
    /// Serves both recovery routes. Asking for a code reads only "email"; using one needs "code"
    /// too. Without "plainPassword" a right code is merely confirmed and stays usable; with it the
    /// password is set and the code deleted.
    /// </summary>
    public static readonly Shape Recovery = Record(("email", Text), ("code", Text), ("plainPassword", Text));

    /// <summary>
    /// Wider than what gets stored: "password" ends up as a hash elsewhere, "oldPassword" only
    /// proves who is asking, and "roles" takes effect only when an administrator sends it.
    /// AccountResource handles all three before it merges the rest.
    /// </summary>
    public static readonly Shape Account = Record(
        ("roles", ListOf(Text)), ("registerType", Integer), ("email", Text), ("password", Text), ("oldPassword", Text),
        ("lastName", Text), ("firstName", Text), ("fullName", Text), ("birthdate", Date), ("companyName", Text),
        ("rgpdAccepted", Flag), ("rgpdToAccept", Flag), ("deletingRequested", Flag), ("answers", Answers), ("extension", Text));

    public static readonly Shape MainProject =
        Record(("ownerAccount", Reference(Collections.Accounts)), ("deletingRequested", Flag));

    /// <summary>
    /// Positions come in two forms that are not interchangeable: the project's own "coordinates"
    /// and "poiCoordinates" are lists of numbers, as in [1, 2], while those of landmarks,
    /// viewpoints and area points are objects, as in {"x": 1, "y": 2}. An activity can carry both a
    /// single "activityType" and a list of "activityTypes".
    /// </summary>
    public static readonly Shape Project = Record(
        ("ownerAccount", Reference(Collections.Accounts)), ("name", Text), ("description", Text), ("isPublic", Flag),
        ("coordinates", ListOf(Number)), ("altitude", Number), ("direction", Number), ("poiCoordinates", ListOf(Number)),
        ("deletingRequested", Flag),
        ("credits", ListOf(Record(("order", Integer), ("name", Text), ("url", Text), ("role", Text)))),
        ("activities", ListOf(Record(
            ("activityType", Reference(Collections.ActivityTypes)), ("activityDomain", Reference(Collections.ActivityDomains)),
            ("areaPoints", ListOf(Vector2)), ("name", Text), ("label", Text),
            ("activityTypes", ListOf(Reference(Collections.ActivityTypes)))))),
        ("landmarks", ListOf(Record(("coordinates", Vector2), ("name", Text)))),
        ("viewpoints", ListOf(Record([("coordinates", Vector2), .. View, ("answers", Answers)]))),
        ("medias", ListOf(Reference(Collections.Media))), ("modelSize", Vector3),
        ("steps", ListOf(Record(("startAt", Date), ("endAt", Date), ("isActive", Flag)))),
        ("externalVideos", ListOf(Text)), ("externalRessources", ListOf(Text)), ("address", Text),
        ("questions", ListOf(Reference(Collections.Questions))), ("viewmodes", ListOf(Text)), ("lastCreationStep", Integer),
        ("phasing", Integer), ("extension", Text));

    /// <summary>
    /// "value" is one plain text for all languages; "title" and "text" have one per language.
    /// </summary>
    public static readonly Shape Setting = Record(("key", Text), ("title", Translated), ("value", Text), ("text", Translated));

    public static readonly Shape Question = Record(
        ("for", Integer), ("type", Integer), ("display", Integer), ("isActive", Flag), ("title", Translated), ("order", Integer),
        ("choices", ListOf(Record(("isActive", Flag), ("order", Integer), ("text", Translated)))),
        ("randomize", Flag), ("semantic", Integer), ("authorAccount", Reference(Collections.Accounts)), ("phasingFlags", Integer),
        ("viewmodeFlags", Integer), ("extension", Text));

    public static readonly Shape Activity =
        Record(("isActive", Flag), ("order", Integer), ("title", Translated), ("label", Text));

    public static readonly Shape ProjectSurvey = Record([.. Contribution, ("answers", Answers)]);

    /// <summary>
    /// View describes the survey's own viewpoint, and PlacedPoint each thing placed in it: any
    /// number of activities, but a single landmark. As in a project, "coordinates" is a list of
    /// numbers.
    /// </summary>
    public static readonly Shape ViewpointSurvey = Record(
    [
        .. Contribution, .. View, ("viewpointIndex", Integer), ("image", Reference(Collections.Media)),
        ("viewMode", Integer),
        ("activities", ListOf(Record([("activityType", Reference(Collections.ActivityTypes)), .. PlacedPoint]))),
        ("landmark", Record([("freeText", Text), .. PlacedPoint])), ("elevation", Number), ("deviceModel", Text),
        ("resolution", Vector2), ("coordinates", ListOf(Number)), ("answers", Answers),
    ]);

    /// <summary>
    /// Each point carries its own timestamp beside the start and end of the whole; its rotation has
    /// four components, like "viewRotation".
    /// </summary>
    public static readonly Shape Trajectory = Record(
    [
        .. Contribution, ("viewMode", Integer), ("startAt", Date), ("endAt", Date),
        ("points", ListOf(Record(("timestamp", Date), ("position", Vector3), ("rotation", Vector4)))),
    ]);
}

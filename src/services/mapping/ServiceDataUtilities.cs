/*
 * Maps between the API client's wire models and the application's entities, and builds the
 * references by which a request names a record. The mapping overloads only fix the target type and
 * hand over to Convert, which writes the source as JSON text and reads that text as the target,
 * both with the shared Settings. The GetIriRef overloads go through Iri instead, which needs
 * nothing but the entity's id. Nothing is kept between calls, so they can come in any order.
 */
using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Stage;
using ActivityBody = Agorion.Model.SurveyActivityInputSurveyputActivityinputLandmarkinputCoordinatesinput;
using AnswerBody = Agorion.Model.AnswerInputSurveyputActivityinputLandmarkinputCoordinatesinput;
using IriReference = Agorion.Model.IriReference;
using LandmarkBody = Agorion.Model.SurveyLandmarkInputSurveyputActivityinputLandmarkinputCoordinatesinput;
using MainProjectBody = Agorion.Model.MainProjectMainprojectinputInput;
using Wire = Agorion.Model;

namespace Services.Datas;

/// <summary>
/// Turns read models into entities (<c>Retrive</c>) and entities into request bodies (<c>Post</c>, <c>Put</c>). Each is one pass
/// through JSON text: a member that both sides have under one name is carried over, and the others are dropped.
/// </summary>
public static partial class ServiceDataUtilities
{
    /// <summary>
    /// Used for both halves of the pass. Nulls are left out of the text, so a member that is null
    /// in the source keeps whatever the target's constructor or initializer gave it; a list that
    /// starts as [] stays empty instead of turning null. Replace keeps a prefilled list from
    /// growing: [a] read from the text [b] becomes [b], not [a, b].
    /// </summary>
    private static readonly JsonSerializerSettings Settings = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        Converters = { new IdJsonConverter() },
    };

    /// <summary>
    /// The attribute passes Convert's null rule on to the compiler: a null model gives null, and a
    /// caller with a non-null model needs no check of the result.
    /// </summary>
    [return: NotNullIfNotNull(nameof(model))]
    public static Account? Retrive(this Wire.AccountIdsAccountoutput? model) => Convert<Account>(model);

    [return: NotNullIfNotNull(nameof(model))]
    public static ActivityDomain? Retrive(this Wire.ActivityDomainIdsActivitydomainoutputTexti18noutput? model) =>
        Convert<ActivityDomain>(model);

    [return: NotNullIfNotNull(nameof(model))]
    public static ActivityType? Retrive(this Wire.ActivityTypeIdsActivitytypeoutputTexti18noutput? model) =>
        Convert<ActivityType>(model);

    [return: NotNullIfNotNull(nameof(model))]
    public static MainProject? Retrive(this Wire.MainProjectMainprojectoutputIdsOutput? model) => Convert<MainProject>(model);

    [return: NotNullIfNotNull(nameof(model))]
    public static Media? Retrive(this Wire.MediaObjectIdsMediaObjectoutput? model) => Convert<Media>(model);

    [return: NotNullIfNotNull(nameof(model))]
    public static Project? Retrive(this Wire.ProjectProjectoutputSurveyoutputIdsOutputProjectprogress? model) =>
        Convert<Project>(model);

    [return: NotNullIfNotNull(nameof(model))]
    public static ProjectSurvey? Retrive(this Wire.ProjectSurveyIdsSurveyoutput? model) => Convert<ProjectSurvey>(model);

    [return: NotNullIfNotNull(nameof(model))]
    public static Question? Retrive(this Wire.QuestionIdsQuestionoutputTexti18noutput? model) => Convert<Question>(model);

    [return: NotNullIfNotNull(nameof(model))]
    public static Setting? Retrive(this Wire.SettingIdsSettingoutputTexti18noutput? model) => Convert<Setting>(model);

    /// <summary>
    /// The three trajectory models, here and below, end in the same entity. A member that one of
    /// them lacks is left at the entity's default, with no error to tell it from one that was sent
    /// so.
    /// </summary>
    [return: NotNullIfNotNull(nameof(model))]
    public static Trajectory? Retrive(this Wire.TrajectoryOutputIdsTrajectoryget? model) => Convert<Trajectory>(model);

    [return: NotNullIfNotNull(nameof(model))]
    public static Trajectory? Retrive(this Wire.TrajectoryOutputIdsTrajectorylist? model) => Convert<Trajectory>(model);

    [return: NotNullIfNotNull(nameof(model))]
    public static Trajectory? Retrive(this Wire.Trajectory? model) => Convert<Trajectory>(model);

    [return: NotNullIfNotNull(nameof(model))]
    public static ViewpointSurvey? Retrive(
        this Wire.ViewpointSurveyIdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput? model) =>
        Convert<ViewpointSurvey>(model);

    /// <summary>The body that creates the entity. The caller adds what no entity holds, such as a password.</summary>
    public static TCreate Post<TEntity, TRead, TCreate, TUpdate>(this IServiceData<TEntity, TRead, TCreate, TUpdate> entity)
        where TCreate : class => Convert<TCreate>(entity);

    /// <summary>The body that replaces everything the entity holds.</summary>
    public static TUpdate Put<TEntity, TRead, TCreate, TUpdate>(this IServiceData<TEntity, TRead, TCreate, TUpdate> entity)
        where TUpdate : class => Convert<TUpdate>(entity);

    /// <summary>
    /// The body type is fixed here, where the generic Put takes it from the type arguments of the
    /// entity's IServiceData.
    /// </summary>
    public static MainProjectBody Put(this MainProject entity) => Convert<MainProjectBody>(entity);

    public static ActivityBody Put(this SurveyActivity entity) => Convert<ActivityBody>(entity);

    public static LandmarkBody Put(this SurveyLandmark entity) => Convert<LandmarkBody>(entity);

    /// <summary>The answer as the update of a viewpoint survey carries it.</summary>
    public static AnswerBody Fill(this Answer answer) => Convert<AnswerBody>(answer);

    /// <summary>
    /// Fills the given entity in place and returns that same instance. A null model returns null,
    /// not the entity, which is then left untouched.
    /// </summary>
    [Obsolete("Avoid PopulateObject")]
    public static TEntity? Retrive<TEntity>(TEntity entity, Wire.IModel? model) where TEntity : class, IServiceData =>
        Convert(model, entity);

    /// <summary>
    /// The same in the other direction: what is null in the entity is missing from the text, so the
    /// model keeps its own value there.
    /// </summary>
    [Obsolete("Generic version is dangerous. Please implements specific version.")]
    public static TModel? Fill<TModel>(IServiceData? entity, TModel model) where TModel : class, Wire.IModel =>
        Convert(entity, model);

    /// <summary>
    /// The overload, and with it the collection, is chosen at compile time from the argument's
    /// declared type.
    /// </summary>
    public static IriReference GetIriRef(this Account entity) => Iri(ResourcePaths.Account, entity.Id);

    public static IriReference GetIriRef(this ActivityDomain entity) => Iri(ResourcePaths.ActivityDomain, entity.Id);

    public static IriReference GetIriRef(this ActivityType entity) => Iri(ResourcePaths.ActivityType, entity.Id);

    public static IriReference GetIriRef(this MainProject entity) => Iri(ResourcePaths.MainProject, entity.Id);

    public static IriReference GetIriRef(this Media entity) => Iri(ResourcePaths.MediaObject, entity.Id);

    public static IriReference GetIriRef(this Project entity) => Iri(ResourcePaths.Project, entity.Id);

    public static IriReference GetIriRef(this ProjectSurvey entity) => Iri(ResourcePaths.ProjectSurvey, entity.Id);

    public static IriReference GetIriRef(this Question entity) => Iri(ResourcePaths.Question, entity.Id);

    public static IriReference GetIriRef(this Setting entity) => Iri(ResourcePaths.Setting, entity.Id);

    public static IriReference GetIriRef(this Trajectory entity) => Iri(ResourcePaths.Trajectory, entity.Id);

    public static IriReference GetIriRef(this ViewpointSurvey entity) => Iri(ResourcePaths.ViewpointSurvey, entity.Id);

    /// <param name="target">When given, the text is read into this object instead of a new one.</param>
    [return: NotNullIfNotNull(nameof(source))]
    public static T? Convert<T>(object? source, T? target = null) where T : class
    {
        // Checked before the target is looked at, so null comes back even when a target was given.
        if (source is null)
            return null;

        // The source is declared as object, but the serializer goes by its runtime type, so the
        // members of the actual class are written.
        var json = JsonConvert.SerializeObject(source, Settings);
        // Only reading is inside the try. The filter below rewraps errors for sources that carry
        // an id; for others the JsonException passes on unchanged.
        try
        {
            if (target is null)
                return JsonConvert.DeserializeObject<T>(json, Settings)!;

            Log.Warning("Avoid PopulateObject !");
            // Members absent from the text keep their values. A failure halfway leaves the target
            // with the members already read.
            JsonConvert.PopulateObject(json, target, Settings);
            return target;
        }
        catch (JsonException error) when (source is Wire.IModelWithId { Id: var id })
        {
            // The reader names the member that failed, and the error under it the reason; neither names the record.
            var reason = error.InnerException is { } inner ? $"{error.Message} {inner.Message}" : error.Message;
            // Still a JsonException, with the first error kept inside, so callers that catch that
            // type see both kinds alike.
            throw new JsonSerializationException($"The record \"{id}\" cannot be read as {typeof(T).Name}: {reason}", error);
        }
    }

    /// <summary>
    /// No separator is added, so the collection path must end with the one it needs: "/things/" and
    /// "7" give "/things/7". A null id adds nothing and leaves the bare collection path.
    /// </summary>
    private static IriReference Iri(string collection, string? id) => new() { Id = collection + id };
}

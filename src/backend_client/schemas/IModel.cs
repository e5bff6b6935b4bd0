namespace Agorion.Model;

/// <summary>Marks an object that travels to or from the back end.</summary>
public interface IModel;

public interface IServiceModel : IModel
{
    string ToJson();

    int GetHashCode();
}

public interface IServiceModelOf<T> : IServiceModel;

/// <summary>A record that the back end stores under an id.</summary>
public interface IModelWithId : IModel
{
    /// <summary>The bare id: the last segment of the record's IRI.</summary>
    string? Id { get; }
}

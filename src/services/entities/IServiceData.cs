namespace Services.Datas;

/// <summary>Marks a record of the application's data model. The generic forms bind an entity to its wire schemas.</summary>
public interface IServiceData;

public interface IServiceData<TEntity, TRead> : IServiceData;

public interface IServiceData<TEntity, TRead, TCreate, TUpdate> : IServiceData<TEntity, TRead>;

/// <summary>An entity that is created and updated with the same body.</summary>
public interface IServiceData<TEntity, TRead, TBody> : IServiceData<TEntity, TRead, TBody, TBody>;

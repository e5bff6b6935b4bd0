namespace Agorion.Client;

/// <summary>What the operation classes of all resources have in common.</summary>
public interface IApiAccessor
{
    Configuration Configuration { get; set; }

    /// <summary>Null turns the detection of failed responses off.</summary>
    ExceptionFactory? ExceptionFactory { get; set; }

    string GetBasePath();
}

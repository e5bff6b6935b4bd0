namespace Orvelle.States;

/// <summary>Data that states share: one object a class, made on first request and kept as long as the application runs.</summary>
public abstract class AbstractStateSharedData;

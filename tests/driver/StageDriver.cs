namespace Stage.Testing;

public sealed class StageDriver;

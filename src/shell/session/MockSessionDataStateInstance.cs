using Orvelle.States;

public class MockSessionDataState : AbstractStateSceneData;

/// <summary>Holds the place of the session in a scene that runs without one.</summary>
public class MockSessionDataStateInstance : AbstractStateInstanceWithSceneData<MockSessionDataState>;

namespace Stage;

/// <summary>Runs an <see cref="AnimatorController"/>: one state machine a layer, with eased, interruptible transitions.</summary>
/// <remarks>
/// It answers and takes triggers as soon as it has a controller, awake or not, and keeps its state while it is inactive.
/// Time passes for it only while it is enabled.
/// </remarks>
public sealed class Animator : Component
{
    private static readonly List<Animator> running = [];

    // Made when first set: most animators rest in their first states for good.
    private List<string>? triggers;
    private HashSet<string>? flags;
    private LayerPlayer[]? players;
    private bool isListed;

    static Animator()
    {
        FrameLoop.Register(EngineSystem.Animators, AdvanceAll);
        ProcessState.OnReset(running.Clear);
    }

    public AnimatorController? Controller
    {
        get;
        set => (field, players) = (value, null);
    }

    public bool IsInitialized => Controller is not null && IsAttached;

    public int LayerCount => Controller?.Layers.Count ?? 0;

    private LayerPlayer[] Players
    {
        get
        {
            if (players is not null)
                return players;

            var layers = Controller?.Layers ?? [];
            players = layers.Count == 0 ? [] : new LayerPlayer[layers.Count];
            for (int i = 0; i < players.Length; i++)
                players[i] = new LayerPlayer(this, layers[i], i);
            foreach (var player in players)
                player.Apply();
            return players;
        }
    }

    public string GetLayerName(int layer) => Controller?.Layers.ElementAtOrDefault(layer)?.Name ?? "";

    public bool IsInTransition(int layer) => Player(layer)?.IsInTransition == true;

    public AnimatorStateInfo GetCurrentState(int layer) => Player(layer)?.Current ?? default;

    /// <summary>The target of the running transition, or the default value.</summary>
    public AnimatorStateInfo GetNextState(int layer) => Player(layer)?.Next ?? default;

    public T[] GetBehaviours<T>() where T : StateBehaviour
    {
        var found = new List<T>();
        foreach (var player in Players)
        {
            for (int i = 0; i < player.StateCount; i++)
            {
                if (player.BehaviourOf(i) is T behaviour)
                    found.Add(behaviour);
            }
        }

        return [.. found];
    }

    public void SetTrigger(string name) => (triggers ??= []).Add(name);

    public void ResetTrigger(string name)
    {
        for (int i = (triggers?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (triggers![i] == name)
                triggers.RemoveAt(i);
        }
    }

    public bool GetBool(string name) => flags?.Contains(name) == true;

    public void SetBool(string name, bool value) => _ = value ? (flags ??= []).Add(name) : flags?.Remove(name);

    /// <summary>Consumes the triggers, then lets time pass. With zero seconds it only starts transitions.</summary>
    public void Advance(float seconds)
    {
        // Taken out first: a behaviour may ask for another state from inside its callback.
        string[] fired = triggers is null ? [] : [.. triggers];
        triggers?.Clear();
        foreach (var player in Players)
            player.React(fired, flags);

        for (int i = 0; seconds > 0 && i < Players.Length; i++)
            Players[i].Advance(seconds);
    }

    protected override void OnCreated()
    {
        foreach (var player in Players)
            player.Apply();
    }

    protected override void OnEnabled()
    {
        if (!isListed)
            running.Add(this);

        isListed = true;
    }

    private static void AdvanceAll()
    {
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i].IsRunning)
                Guard.Run(running[i], static animator => animator.Advance(Time.DeltaTime));
        }

        running.RemoveAll(static animator => !(animator.isListed = animator.IsRunning));
    }

    private LayerPlayer? Player(int layer) => (uint)layer < Players.Length ? Players[layer] : null;
}

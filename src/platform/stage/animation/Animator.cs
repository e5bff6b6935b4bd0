namespace Stage;

/// <summary>Runs an <see cref="AnimatorController"/>: one state machine a layer, with eased, interruptible transitions.</summary>
/// <remarks>
/// It answers and takes triggers as soon as it has a controller, awake or not, and keeps its state while it is inactive.
/// Time passes for it only while it is enabled. One that rests, with no transition under way, no flag that asks for another
/// state, no clip that moves and no behaviour that asks for updates, is not advanced in each frame: the time that it rested
/// is added when it is asked for or woken, so that a screen of thousands of still widgets or pages costs no frame anything.
/// </remarks>
public sealed class Animator : Component
{
    private static readonly List<Animator> running = [];

    // The seconds given to the animators in all frames so far: a resting one is owed what this gained since it rested.
    private static double advanced;

    // Made when first set: most animators rest in their first states for good.
    private List<string>? triggers;
    private HashSet<string>? flags;
    private LayerPlayer[]? players;
    private bool isListed;

    // The value of advanced from which the animator has rested, not advanced in each frame; NaN while it is.
    private double restingSince = double.NaN;

    static Animator()
    {
        FrameLoop.Register(EngineSystem.Animators, AdvanceAll);
        ProcessState.OnReset(() =>
        {
            running.Clear();
            advanced = 0;
        });
    }

    public AnimatorController? Controller
    {
        get;
        set
        {
            Wake();
            (field, players) = (value, null);
        }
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

    public AnimatorStateInfo GetCurrentState(int layer)
    {
        CatchUp();
        return Player(layer)?.Current ?? default;
    }

    /// <summary>The target of the running transition, or the default value.</summary>
    public AnimatorStateInfo GetNextState(int layer) => Player(layer)?.Next ?? default;

    public T[] GetBehaviours<T>() where T : StateBehaviour
    {
        int count = 0;
        foreach (var player in Players)
        {
            for (int i = 0; i < player.StateCount; i++)
                count += player.BehaviourOf(i) is T ? 1 : 0;
        }

        var found = count == 0 ? [] : new T[count];
        count = 0;
        foreach (var player in Players)
        {
            for (int i = 0; i < player.StateCount; i++)
            {
                if (player.BehaviourOf(i) is T behaviour)
                    found[count++] = behaviour;
            }
        }

        return found;
    }

    public void SetTrigger(string name)
    {
        Wake();
        (triggers ??= []).Add(name);
    }

    public void ResetTrigger(string name)
    {
        for (int i = (triggers?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (triggers![i] == name)
                triggers.RemoveAt(i);
        }
    }

    public bool GetBool(string name) => flags?.Contains(name) == true;

    public void SetBool(string name, bool value)
    {
        if (value ? (flags ??= []).Add(name) : flags?.Remove(name) == true)
            Wake();
    }

    /// <summary>Consumes the triggers, then lets time pass. With zero seconds it only starts transitions.</summary>
    public void Advance(float seconds)
    {
        Wake();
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

    protected override void OnEnabled() => Wake();

    // Time stands still for it from here.
    protected override void OnDisabled()
    {
        CatchUp();
        restingSince = double.NaN;
    }

    /// <summary>Advances it in each frame again, from now, until it rests once more.</summary>
    internal void Wake()
    {
        CatchUp();
        restingSince = double.NaN;
        if (isListed || !IsRunning)
            return;

        running.Add(this);
        isListed = true;
    }

    private static void AdvanceAll()
    {
        advanced += Time.DeltaTime;
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i].IsRunning)
                Guard.Run(running[i], static animator => animator.Step(Time.DeltaTime));
        }

        running.RemoveAll(static animator => !(animator.isListed = animator.IsRunning && double.IsNaN(animator.restingSince)));
    }

    private void Step(float seconds)
    {
        Advance(seconds);
        if (Rests())
            restingSince = advanced;
    }

    // Asked after an advance, whose behaviours may have set a trigger or a flag that the next one must hear.
    private bool Rests()
    {
        if (triggers is { Count: > 0 })
            return false;

        foreach (var player in Players)
        {
            if (!player.RestsWith(flags))
                return false;
        }

        return true;
    }

    /// <summary>Gives the layers the time that has passed while it rested.</summary>
    private void CatchUp()
    {
        if (double.IsNaN(restingSince))
            return;

        var rested = (float)(advanced - restingSince);
        restingSince = advanced;
        if (rested <= 0)
            return;

        foreach (var player in Players)
            player.Rest(rested);
    }

    private LayerPlayer? Player(int layer) => (uint)layer < Players.Length ? Players[layer] : null;
}

using System.Diagnostics.CodeAnalysis;
using Stage;

namespace Orvelle.AnimatorControl;

public interface IAnimatorDrivenObject
{
    void SetTrigger(string triggerName, bool resetAllTriggers, bool forceUpdate);

    void ResetTrigger(string triggerName);

    bool IsCurrentState(string stateName, bool includeTransition, int layerIndex);

    bool IsInTransition(int layerIndex);

    bool IsInitialized();
}

/// <summary>Asks an animator for states by trigger. Without an initialised one, requests do nothing and queries are false.</summary>
public class AnimatorDrivenObject : Component, IAnimatorDrivenObject
{
    /// <summary>When empty, the animator of the own object.</summary>
    public Animator? animator;

    /// <param name="forceUpdate">Starts the transition inside the call.</param>
    public virtual void SetTrigger(string triggerName, bool resetAllTriggers, bool forceUpdate)
    {
        if (!IsInitialized())
            return;

        if (resetAllTriggers)
            ResetAllTriggers();

        animator.SetTrigger(triggerName);
        if (forceUpdate)
            animator.Advance(0);
    }

    public virtual void ResetTrigger(string triggerName)
    {
        if (IsInitialized())
            animator.ResetTrigger(triggerName);
    }

    /// <summary>During a transition only its target counts, and only with <paramref name="includeTransition"/>.</summary>
    public virtual bool IsCurrentState(string stateName, bool includeTransition, int layerIndex) => IsInTransition(layerIndex)
        ? includeTransition && IsNextStateNamed(stateName, layerIndex)
        : IsCurrentStateNamed(stateName, layerIndex);

    public virtual bool IsInTransition(int layerIndex) => IsInitialized() && animator.IsInTransition(layerIndex);

    [MemberNotNullWhen(true, nameof(animator))]
    public virtual bool IsInitialized()
    {
        // A screen configures its widgets before they have ever been active.
        if (animator is null && IsAttached)
            Validate();

        return animator is { IsDestroyed: false, IsInitialized: true };
    }

    protected override void OnCreated() => Initialize();

    protected virtual void Initialize() => Validate();

    protected virtual void Validate() => animator ??= GetComponent<Animator>();

    /// <summary>Does nothing when the layer is in that state or heading for it.</summary>
    protected void SetTriggeredState(int layerIndex, string stateName, string triggerName)
    {
        if (IsInitialized() && !IsCurrentState(stateName, includeTransition: true, layerIndex))
            SetTrigger(triggerName, resetAllTriggers: true, forceUpdate: true);
    }

    /// <summary>The layer's name as the controller reports it, a point and the state's, as in "Visibility.Visible".</summary>
    protected string GetFullNameState(string stateName, int layerIndex) => $"{animator?.GetLayerName(layerIndex)}.{stateName}";

    // Controls ask in every frame, so the full name is not made for the question.
    protected bool IsCurrentStateNamed(string stateName, int layerIndex) =>
        IsInitialized() && animator.GetCurrentState(layerIndex).IsName(animator.GetLayerName(layerIndex), stateName);

    protected bool IsNextStateNamed(string stateName, int layerIndex) =>
        IsInitialized() && animator.GetNextState(layerIndex).IsName(animator.GetLayerName(layerIndex), stateName);

    protected void ResetAllTriggers()
    {
        foreach (var parameter in animator?.Controller?.Parameters ?? [])
        {
            if (parameter.Kind == AnimatorParameterKind.Trigger)
                ResetTrigger(parameter.Name);
        }
    }
}

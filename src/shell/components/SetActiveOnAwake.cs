/*
 * Sets its object active or inactive once, when the component is created.
 */
using Stage;

namespace General;

public class SetActiveOnAwake : Component
{
    public bool setActive;

    protected override void OnCreated() => SceneObject.SetActive(setActive);
}

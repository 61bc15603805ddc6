using Brindlewick.Engine;
using Brindlewick.Engine.World.Animation;

namespace Brindlewick.Bakery;

/// <summary>The cashier mascot at the counter of the big bakery: idles, and every 5 to 10 s plays one of three little acts.</summary>
public sealed class SToviCashier : Component
{
    public const string StateParameter = "State";

    public Animator animator = null!;
    public int randomIdleDuration;

    protected override void Start() => StartRoutine(animationCounter());

    public IEnumerator<object?> animationCounter()
    {
        while (true)
        {
            randomIdleDuration = randomizeIdleDuration(5, 10);
            yield return new WaitForSeconds(randomIdleDuration);
            changeState(randomizeState(1, 4));
            // The act's clip sets the state back to 0 when it ends.
            while (animator.GetInteger(StateParameter) != 0) yield return null;
        }
    }

    public int randomizeIdleDuration(float minLength, float maxLength) =>
        (int)(minLength + (maxLength + 1 - minLength) * GameObject.Engine.Platform.Random.Value());

    public int randomizeState(int min, int max) => GameObject.Engine.Platform.Random.Range(min, max);

    public void changeState(int state) => animator.SetInteger(StateParameter, state);
}

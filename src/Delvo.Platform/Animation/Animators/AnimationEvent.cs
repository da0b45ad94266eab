namespace Delvo.Platform.Animation;

/// <summary>What an animator tells its receivers when a clip passes one of its events.</summary>
public readonly record struct AnimationEvent(string Name);

/// <summary>
/// A component on an animator's node that hears the clips' events. Compare the event's
/// <see cref="AnimationEvent.Name"/> with the names your clips use; nothing is looked up by reflection.
/// </summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(in AnimationEvent e);
}

/// <summary>A component on a joint whose named floats clips can drive (alpha and fill have their own interfaces).</summary>
public interface IAnimatedFloat
{
    /// <summary>The current value, so a partly weighted layer can blend from it.</summary>
    float GetAnimatedFloat(string property);

    void SetAnimatedFloat(string property, float value);
}

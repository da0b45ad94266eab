using System.Collections;
using System.Numerics;
using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Wash.Turntable;

/// <summary>
/// Turns the turn root about the vertical at the set speed, lowering its angle (the object seems
/// to turn the other way), and at the clear spins it the other way with a move of the position root.
/// </summary>
public sealed class StageView(Transform root, Transform posRoot) : Component
{
    public const float MAX_ROTATE_Y = 360;

    private float _rotateSpeed;
    private float _rotateY;

    /// <summary>The turn angle, 0 to 360.</summary>
    public float RotateY => _rotateY;

    public void ChangeRotateSpeed(float speed) => _rotateSpeed = speed;

    public void Rotate()
    {
        if (_rotateSpeed <= 0) return;
        _rotateY = (_rotateY + Host.Clock.DeltaTime * _rotateSpeed) % MAX_ROTATE_Y;
        root.Rotation = MathX.Euler(0, -_rotateY, 0);
    }

    /// <summary>Stops the turning for good and spins <paramref name="rotateCount"/> extra turns over <paramref name="dur"/> seconds.</summary>
    public IEnumerator PlayClearRotateAnim(float dur, int rotateCount)
    {
        _rotateSpeed = 0;
        var e = MathX.ToEuler(root.Rotation);
        e = new Vector3(Wrap(e.X), Wrap(e.Y), Wrap(e.Z));
        var z0 = posRoot.LocalPosition.Z;
        var end = new Vector3(e.X, e.Y + (360 - e.Y + rotateCount * 360), e.Z);
        var seq = Tween.Sequence()
            .Append(root.RotateTo(end, dur, RotateMode.Beyond360).SetEase(Ease.InOutSine))
            .Join(posRoot.LocalMoveAxisTo(TransformTweens.Axis.Z, z0 - 1, dur).SetEase(Ease.Linear))
            .SetOwner(this);
        yield return Wait.Until(() => !seq.IsActive || seq.IsComplete);
    }

    private static float Wrap(float degrees) => ((degrees % 360) + 360) % 360;
}

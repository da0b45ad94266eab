using System.Numerics;
using Delvo.Game.Framework.Util;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Museum;

/// <summary>A visitor: it stands where it is put, faces a stand and plays one idle motion, from a random moment and at a random pace, for good.</summary>
public sealed class VisitorCharaView : CharaView
{
    public static readonly string[] ANIM_STATE_NAMES =
    [
        CharaAnimStateName.Question_01,
        CharaAnimStateName.Exclamation_01,
        CharaAnimStateName.Talk_01,
        CharaAnimStateName.Talk_02,
        CharaAnimStateName.Talk_03,
    ];

    public void Init(Vector3 pos, Node lookAt)
    {
        Init();
        SetPos(pos);
        SetLookAt(lookAt);
        PlayRandomAnim();
    }

    public void SetPos(Vector3 pos) => Transform.Position = pos;

    /// <summary>Faces the point on the floor, staying upright.</summary>
    public void SetLookAt(Node lookAt)
    {
        ArgumentNullException.ThrowIfNull(lookAt);
        var to = lookAt.Transform.Position - Transform.Position;
        to.Y = 0;
        if (to.LengthSquared() > 1e-8f) Transform.Rotation = MathX.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
    }

    public void PlayRandomAnim()
    {
        Init();
        var random = Host.Random;
        var state = ANIM_STATE_NAMES.RandomAt()!;
        var start = random.Range(0f, 1f);
        var speed = random.Range(0.5f, 1.5f);
        Play(state, 0, start);
        SetSpeed(speed);
    }
}

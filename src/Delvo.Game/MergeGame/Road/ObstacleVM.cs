using Delvo.Game.Framework.Mvvm;
using Delvo.Game.Framework.Util;
using Delvo.Game.MergeGame.Views;
using Delvo.Platform.Physics;
using Delvo.Platform.Scenes;
using R3;

namespace Delvo.Game.MergeGame.Road;

/// <summary>
/// One obstacle on the road: it takes the units' hits, shows the damage, and once broken lets
/// units walk through, raises its coin label and announces the break. A restored obstacle blocks again.
/// </summary>
public sealed class ObstacleVM(ObstacleView view, RewardCoinEffect rewardCoinEffect, Collider collider) : VM<ObstacleModel>
{
    public const string Tag = "Obstacle";

    public int Id => _prop?.Id ?? 0;

    /// <summary>The durability a unit loses on each hit; 1 for an obstacle without a model.</summary>
    public int Wastage => _prop?.Wastage ?? 1;

    public ObstacleModel? Model => _prop;

    public void Init(ObstacleModel model, float padding)
    {
        ArgumentNullException.ThrowIfNull(model);
        Transform.LocalPosition = new(model.Grid.X * padding, 0, model.Grid.Y * padding);
        EnumExt.TryParse<ObstaclType>(model.Param.Type, out var kind);
        view.Init(kind, model.Param.Level);
        rewardCoinEffect.Init(model.RewardCoin);
        Init(model);
    }

    protected override void Bind() => _prop.CurrentHp.Skip(1).Subscribe(OnHp).AddTo(this);

    private void OnHp(int hp)
    {
        if (hp >= _prop.MaxHp) Reset();
        else if (hp <= 0) Dead();
        else view.PlayDamage(_prop.CurrentHpRate);
    }

    /// <summary>Takes a hit; true when it is broken after it.</summary>
    public bool Hit(int power)
    {
        _prop.SetDamage(power);
        return _prop.IsDead;
    }

    public void Dead()
    {
        collider.Enabled = false;
        rewardCoinEffect.Play();
        view.PlayDead();
        Host.Broker.Publish(new ObstacleBreakEvent(Transform.Position, _prop.RewardCoin));
    }

    public void Reset()
    {
        collider.Enabled = true;
        view.Reset();
        rewardCoinEffect.Reset();
    }
}

using System.Numerics;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Resources;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Game.Stage.Display;

/// <summary>
/// The depth bar down the left edge: the lap, the distance left, a marker at the current depth
/// and the stage's checkpoints and treasure boxes, each of which switches once the bar passes it.
/// </summary>
public sealed class StageProgressView(Label levelText, Label distanceText, UiNode inner, UiNode checkpointsContainer, UiNode treasureBoxesContainer) : Component
{
    private readonly List<(float Position, ProgressCheckpointView Marker)> _checkpoints = [];
    private readonly List<(float Position, ProgressCheckpointView Marker)> _treasureBoxCheckpoints = [];

    public void Init(int level, IReadOnlyList<float> checkpoints, IReadOnlyList<StageTreasureBoxDTO> treasureBoxPoints, float goalPositionKm)
    {
        levelText.Text = $"LEVEL {level}";
        var templates = Parameters.I.Templates;
        // Stable sorts: equal rates and depths keep their order.
        foreach (var rate in checkpoints.OrderBy(r => r))
        {
            if (Place(templates.ProgressCheckpoint, checkpointsContainer, rate) is { } marker) _checkpoints.Add((1 - rate, marker));
        }
        foreach (var row in treasureBoxPoints.OrderBy(r => r.Depth))
        {
            var rate = goalPositionKm == 0 ? 0 : Math.Clamp(row.Depth / goalPositionKm, 0, 1);
            if (Place(templates.ProgressCheckpointTreasureBox, treasureBoxesContainer, rate) is not { } marker) continue;
            (marker as ProgressCheckpointTreasureBoxView)?.Init(row);
            _treasureBoxCheckpoints.Add((1 - rate, marker));
        }
    }

    private static ProgressCheckpointView? Place(Template? template, UiNode container, float rate)
    {
        if (template?.Instantiate(container) is not UiNode node) return null;
        node.Rect.AnchorMin = node.Rect.AnchorMax = new Vector2(0.5f, 1 - rate);
        node.Rect.AnchoredPosition = Vector2.Zero;
        return node.Get<ProgressCheckpointView>();
    }

    public void SetDistance(float distance) => distanceText.Text = $"{MathF.Floor(distance)}km";

    public void SetProgressRate(float rate)
    {
        var y = 1 - rate;
        inner.Rect.AnchorMin = inner.Rect.AnchorMax = new Vector2(0.5f, y);
        foreach (var (position, marker) in _checkpoints) marker.SetValue(y > position);
        foreach (var (position, marker) in _treasureBoxCheckpoints) marker.SetValue(y > position);
    }
}

/// <summary>A checkpoint on the depth bar: its ok look while ahead of the bar, its passed look after.</summary>
public class ProgressCheckpointView(Node okImage, Node? ngImage) : Component
{
    protected Node OkImage => okImage;

    protected Node? NgImage => ngImage;

    public virtual void SetValue(bool value)
    {
        okImage.SetActive(value);
        ngImage?.SetActive(!value);
    }
}

/// <summary>A treasure box on the depth bar, shown with the box's own picture; once passed it shrinks away, once.</summary>
public sealed class ProgressCheckpointTreasureBoxView(Node okImage, Node? ngImage, UiImage treasureIcon) : ProgressCheckpointView(okImage, ngImage)
{
    private bool? _isActive;

    protected override void OnCreated() => NgImage?.SetActive(false);

    public void Init(StageTreasureBoxDTO dto) =>
        treasureIcon.Sprite = ZKResource.LoadSprite($"{ResourcesData.UIThumbPath}/{dto.Name}", ZKResource.LoadType.BuildIn);

    public override void SetValue(bool isActive)
    {
        if (_isActive == isActive) return;
        _isActive = isActive;
        if (isActive)
        {
            Node.SetActive(true);
            return;
        }
        Transform.KillTweens();
        Transform.ScaleTo(0, 0.4f).SetEase(Ease.InBack).SetOwner(OkImage.Get<UiGraphic>() ?? (Component)this);
    }
}

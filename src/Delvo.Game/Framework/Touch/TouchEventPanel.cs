using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Game.Framework.Touch;

/// <summary>Hands the pointer's down, drag and up on its node to the actions set, unless locked.</summary>
public sealed class TouchEventPanel : Component, IPressHandler, IDragMoveHandler, IReleaseHandler
{
    public Action<PointerData>? BeganEvent { get; set; }

    public Action<PointerData>? MoveEvent { get; set; }

    public Action<PointerData>? EndEvent { get; set; }

    public bool IsLock { get; set; }

    public void OnPress(PointerData e) => Pass(BeganEvent, e);

    public void OnDragMove(PointerData e) => Pass(MoveEvent, e);

    public void OnRelease(PointerData e) => Pass(EndEvent, e);

    private void Pass(Action<PointerData>? to, PointerData e)
    {
        if (!IsLock) to?.Invoke(e);
    }
}

namespace Delvo.Game.Stage;

// The stage root's links to the start popups, the VIP digger and the museum.
public sealed partial class InGamePresenter
{
    private void InitStartPopups(InGameModel model) { }

    private void OnDepth(int depth) { }

    private void OnPause(bool paused) { }

    private System.Threading.Tasks.Task StartPopupSequenceAsync() => System.Threading.Tasks.Task.CompletedTask;
}

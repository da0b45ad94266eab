using Delvo.Platform.Services;

namespace Delvo.Game.DebugMenu;

/// <summary>Ends the program with a test crash, to see that a crash leaves its log.</summary>
public sealed class CrashReport : Menu
{
    protected override void OnCreated() => Title = "Crash report";

    public override void Show() =>
        CreateList().AddItem("テストクラッシュを送信する", () =>
            (Host.Services.TryGet<IForcedCrash>() ?? throw new InvalidOperationException("This program cannot crash on purpose.")).Crash("A test crash asked for in the debug menu."));
}

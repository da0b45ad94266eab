using System.Globalization;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Persistence.Tables;
using Delvo.Platform;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Stage.Display;

/// <summary>
/// The stage's notice that progress is not being saved: laid down the first time a save fails,
/// kept (not laid down again at every plate, nor after a tap closed it, in any scene) while saves
/// keep failing, and gone once a save succeeds again. A new spell of failures shows it again.
/// </summary>
public sealed class SaveTroubleNotice(Label text, UiButton close) : Component
{
    public const string Path = "Prefabs/UI/SaveTrouble";

    public Label Message => text;

    /// <summary>The whole notice: a tap on it closes it.</summary>
    public UiButton CloseButton => close;

    /// <summary>Follows the save state for the life of <paramref name="owner"/>, placing the notice at the root of the owner's scene.</summary>
    public static void Follow(Component owner)
    {
        SaveTroubleNotice? shown = null;
        var trouble = SaveTrouble.I;
        trouble.Cause.Subscribe(cause =>
        {
            if (cause == SaveTroubleCause.None)
            {
                shown?.Node.Destroy();
                shown = null;
                return;
            }
            if (trouble.Dismissed) return;
            shown ??= Create(() =>
            {
                trouble.Dismissed = true;
                shown?.Node.Destroy();
                shown = null;
            });
            shown.Message.Text = Text(cause, trouble.Since, GameHost.Current.WallClock.LocalZone, SQLiteHelper.I.DatabasePath);
        }).AddTo(owner);
    }

    private static SaveTroubleNotice Create(Action closed)
    {
        var template = GameHost.Current.Resources.Load<Template>(Path) ?? throw new InvalidOperationException($"No template at {Path}.");
        var notice = template.Instantiate().Get<SaveTroubleNotice>() ?? throw new InvalidOperationException($"{Path} has no {nameof(SaveTroubleNotice)}.");
        notice.CloseButton.OnClick.Take(1).Subscribe(_ => closed()).AddTo(notice);
        return notice;
    }

    /// <summary>What the player is told: since when nothing was saved, why, and that nothing more is asked of them than the cure.</summary>
    public static string Text(SaveTroubleCause cause, DateTimeOffset since, TimeZoneInfo zone, string file)
    {
        var at = TimeZoneInfo.ConvertTime(since, zone).ToString("H:mm", CultureInfo.InvariantCulture);
        var why = cause switch
        {
            SaveTroubleCause.DiskFull => "the disk is full. Free some space and it will be saved",
            SaveTroubleCause.InUse => "another program is using the save file. Close it and your progress will be saved",
            SaveTroubleCause.FileMissing => $"the save file {file} is gone. Nothing more is saved unless it is put back",
            SaveTroubleCause.FileReplaced => $"another file has taken the place of the save file {file}. Nothing is saved into it",
            _ => "the save file can't be written. Once it can, your progress will be saved",
        };
        return $"Your progress since {at} could not be saved: {why}. You can keep playing.";
    }
}

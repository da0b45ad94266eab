using System.Collections;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Persistence.Master;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Services;
using Delvo.Game.Startup.Consent;
using Delvo.Platform.Scenes;
using Delvo.Platform.Services;

namespace Delvo.Game.Startup;

/// <summary>
/// The popups of start-up. Those that stop it (the forced update, no master data, a save file that
/// cannot be read) have no close button: closing would leave the player on the loading screen
/// with nothing to press.
/// </summary>
public sealed partial class LoadingPresenter
{
    public const string UnreadableSaveTitle = "Error";
    public const string QuitText = "Quit";
    public const string FaultyContentText = "The game's downloaded content is faulty, so the game cannot start. Your save was left untouched.";
    public const string ServerAnsweredLead = "The content server was asked for";
    public const string UnforeseenText = "The game met an error while it loaded its content, so it cannot start. The details are in the error log. Your save was left untouched.";

    /// <summary>The app is older than the master data allows: the popup's button opens the store page, and start-up goes no further.</summary>
    private IEnumerator ShowForceUpdateAppPopup()
    {
        if (!VersionService.I.IsForceUpdateAppVersion()) yield break;
        var popup = Create<CommonPopup>(Popup.Common);
        popup.Init(GlobalWord.ForceUpdateTitle, GlobalWord.ForceUpdateDesc);
        popup.HideCloseBtn();
        popup.YesEvent = () => Links.Open(VersionService.I.ForceUpdateLink);
        yield return Wait.Until(() => false);
    }

    /// <summary>The master data did not come: the popup's button quits, there is no retry.</summary>
    private IEnumerator ShowOfflinePopup()
    {
        var isOk = false;
        var popup = Create<CommonPopup>(Popup.Common);
        popup.Init(GlobalWord.FailDownloadMasterdataTitle, GlobalWord.FailDownloadMasterdataWord);
        popup.HideCloseBtn();
        popup.YesEvent += Quit;
        yield return Wait.Until(() => isOk);
    }

    /// <summary>The master data came, but its content could not be played: the network is not to blame, and the button quits.</summary>
    private IEnumerator ShowFaultyContentPopup() => ShowStoppingPopup(FaultyContentText);

    /// <summary>
    /// The server answered, but with no file the game can take: the player reads what it answered
    /// and to which address, so that whoever runs the server can put it right; the button quits.
    /// </summary>
    private IEnumerator ShowServerAnswerPopup(ServerAnswer? answer) =>
        ShowStoppingPopup(answer is null ? GlobalWord.FailDownloadMasterdataWord : ServerAnswerText(answer));

    // The address is long and has no spaces to break at: on a line of its own, and smaller, it
    // reads as one address rather than as words cut apart.
    internal static string ServerAnswerText(ServerAnswer answer) =>
        $"{ServerAnsweredLead}\n<size={AddressSize}>{answer.Address}</size>\nand answered \"{answer.Status}\"{(answer.Detail.Length > 0 ? " with " + answer.Detail : "")}. The game cannot start. Your save was left untouched.";

    private const int AddressSize = 26;

    /// <summary>The load broke in a way nobody foresaw: the player is told so, rather than left on the loading screen.</summary>
    private IEnumerator ShowUnforeseenPopup() => ShowStoppingPopup(UnforeseenText);

    private IEnumerator ShowStoppingPopup(string text)
    {
        var popup = Create<CommonPopup>(Popup.Common);
        popup.Init(GlobalWord.FailDownloadMasterdataTitle, text, QuitText);
        popup.HideCloseBtn();
        popup.YesEvent += Quit;
        yield return Wait.Until(() => false);
    }

    /// <summary>The save file could not be read, or its disk is full: start-up stops here, and the file is not touched, so nothing of the player's is lost.</summary>
    private IEnumerator ShowUnreadableSavePopup(DatabaseHealth health)
    {
        var popup = Create<CommonPopup>(Popup.Common);
        popup.Init(UnreadableSaveTitle, UnreadableSaveText(SQLiteHelper.I.DatabasePath, health), QuitText);
        popup.HideCloseBtn();
        popup.YesEvent += Quit;
        yield return Wait.Until(() => false);
    }

    /// <summary>What the player is told of a save that start-up leaves alone; the desktop's start tells a full disk in the same words.</summary>
    public static string UnreadableSaveText(string file, DatabaseHealth health) => health switch
    {
        DatabaseHealth.Locked => $"The save file {file} is in use by another program. It was left untouched.",
        DatabaseHealth.NoKey => $"The key of the save file {file} is missing. The save file was left untouched.",
        DatabaseHealth.Full => $"The disk that holds the save file {file} is full. The save file was left untouched: make room on the disk and start again.",
        DatabaseHealth.ReadOnly => $"The save file {file} cannot be written. It was left untouched: let the game write to it and start again.",
        _ => $"The save file {file} could not be read. It was left untouched.",
    };

    /// <summary>In a consent zone, without sharing: start-up goes on only once sharing is on and yes is pressed.</summary>
    private IEnumerator ShowGDPRConfigPopup()
    {
        if (!GDPRService.I.IsGDPRTimeZone || PlayerService.I.IsShareMyData) yield break;
        var isShare = false;
        var popup = Create<GDPRConfigPopup>(Popup.GDPRConfigPopup);
        // At start-up the only way on is yes, with sharing switched on.
        popup.HideCloseBtn();
        popup.YesEvent += () => isShare = true;
        popup.Show(null);
        yield return Wait.While(() => !isShare);
    }

    /// <summary>Asks for the terms once in a consent zone; no step of start-up runs it.</summary>
    private IEnumerator ShowConfirmationOfTermsPopup()
    {
        if (!GDPRService.I.IsGDPRTimeZone || PlayerService.I.IsAgreeServiceTerms) yield break;
        var isAgree = false;
        var popup = Create<ConfirmationOfTermsPopup>(Popup.ConfirmationOfTermsPopup);
        popup.YesEvent += () =>
        {
            PlayerService.I.SetAgreeServiceTerms(true);
            isAgree = true;
        };
        popup.Show(null);
        yield return Wait.While(() => !isAgree);
    }

    private static T Create<T>(Popup kind) where T : BasePopup =>
        (ZKPopupManager.I ?? throw new InvalidOperationException("The loading scene needs its popup manager.")).Create<T>(kind, false)
        ?? throw new InvalidOperationException($"The popup {kind} has no template.");

    private void Quit()
    {
        if (Host.Services.TryGet<IAppLifetime>() is { } app) app.Quit();
        else Host.Quit();
    }
}

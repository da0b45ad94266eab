using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Resources;
using Delvo.Game.Framework.Singletons;
using Delvo.Game.Startup.Analytics;
using Delvo.Platform.Diagnostics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Framework.Popups;

/// <summary>
/// The popup layer, kept for the whole run: the parent of every popup, a full-screen panel that
/// blocks input while a popup opens, the loading overlay, the wallet, key and settings panels,
/// and a hidden button that opens the ad mediation's diagnostics after 30 taps in the first 30 s.
/// Popups open by kind through <see cref="Create{T}"/>; a kind that is kept for reuse is made once
/// and opened again from then on. A popup belongs to the scene it opened in and goes with it,
/// unpaid and unanswered, unless it was handed to the next scene (<see cref="HandToNextScene"/>):
/// what a popup pays must reach the scene that is running, never one that has ended.
/// </summary>
public sealed class ZKPopupManager : ZKSingletonComponent<ZKPopupManager>
{
    private const int MediationMenuTaps = 30;
    private static readonly TimeSpan MediationMenuWindow = TimeSpan.FromSeconds(30);

    private static readonly Dictionary<Popup, string> _path = new()
    {
        [Popup.Common] = "CmnPopup",
        [Popup.NormalSkinPopup] = "NormalSkinPopup",
        [Popup.SpecialSkinPopup] = "SpecialSkinPopup",
        [Popup.SelectBoxPopup] = "SelectBoxPopup",
        [Popup.ItemPopup] = "ItemPopup",
        [Popup.ConfirmationOfTermsPopup] = "GDPR/ConfirmationOfTermsPopup",
        [Popup.ConfigPopup] = "GDPR/ConfigPopup",
        [Popup.GDPRConfigPopup] = "GDPR/GDPRConfigPopup",
        [Popup.CoinRewardPopup] = "CoinRewardPopup",
        [Popup.WashObjectListPopup] = "WashObjectListPopup",
        [Popup.WashObjectAppearPopup] = "WashObjectAppearPopup",
        [Popup.WashGameClearPopup] = "WashGameClearPopup",
        [Popup.WashGamePlayPopup] = "WashGamePlayPopup",
        [Popup.TreasureBoxPopup] = "TreasureBoxPopup",
        [Popup.QuestPopup] = "QuestPopup",
        [Popup.MergeGameClearWeaponPopup] = "MergeGameClearWeaponPopup",
        [Popup.SkinPopup] = "SkinPopup",
        [Popup.OfflineRewardPopup] = "OfflineRewardPopup",
        [Popup.MuseumUnlockPopup] = "MuseumUnlockPopup",
        [Popup.MuseumRewardPopup] = "MuseumRewardPopup",
        [Popup.LoginBonusPopup] = "LoginBonusPopup",
    };

    private readonly Transform _root;
    private readonly Node _inputBlockPanel, _loading;
    private readonly WalletPanel _wallet;
    private readonly KeyPanel _key;
    private readonly SettingPanel _setting;
    private readonly UiButton _showMediationMenuBtn;
    // The popups open now, each with the scene it opened in; none while it is being handed to the next.
    private readonly List<(Node Popup, Scene? Scene)> _displayedStack = [];
    private readonly Dictionary<Popup, Stack<BasePopup>> _kept = [];
    private readonly Dictionary<BasePopup, Popup> _kindOf = [];
    private int _tapShowMediationMenuCount;
    private bool _isValidShowMediationMenu = true;
    private int _popupCount;

    public ZKPopupManager(Transform root, Node inputBlockPanel, Node loading, WalletPanel wallet, KeyPanel key, SettingPanel setting, UiButton showMediationMenuBtn)
    {
        _root = root;
        _inputBlockPanel = inputBlockPanel;
        _loading = loading;
        _wallet = wallet;
        _key = key;
        _setting = setting;
        _showMediationMenuBtn = showMediationMenuBtn;
    }

    /// <summary>The template path of a kind under the popup folder; nothing for a kind without a template.</summary>
    public static string? PathOf(Popup type) => _path.TryGetValue(type, out var name) ? ResourcesData.PopupPath + "/" + name : null;

    /// <summary>Popups created and not yet destroyed; never below 0.</summary>
    public int PopupCount
    {
        get => _popupCount;
        set => _popupCount = Math.Max(0, value);
    }

    public WalletPanel Wallet => _wallet;

    public bool IsInputBlocked => _inputBlockPanel.ActiveSelf;

    public bool IsLoading => _loading.ActiveSelf;

    /// <summary>
    /// Opens a popup of the kind above the scene, with input blocked until a popup closes, and gives
    /// its component of type T (nothing when the template has none). A kind without a template gives
    /// nothing and leaves input as it was, so a missing popup never locks the game.
    /// </summary>
    public T? Create<T>(Popup type, bool wallet = false) where T : class
    {
        var wasBlocked = _inputBlockPanel.ActiveSelf;
        _inputBlockPanel.SetActive(true);
        var template = PathOf(type) is { } path ? ZKResource.LoadTemplate(path, ZKResource.LoadType.BuildIn) : null;
        if (template is null)
        {
            _inputBlockPanel.SetActive(wasBlocked);
            Host.Log.Write(LogLevel.Warning, $"No popup template for {type}.");
            return null;
        }
        if (wallet) _wallet.Show();
        if (TakeKept(type) is { } kept)
        {
            kept.Node.SetActive(true);
            kept.Transform.SetAsLastSibling();
            kept.Reopen();
            IncreaseCount(kept.Node);
            return kept.Node.Get<T>();
        }
        var popup = template.Instantiate(_root.Node);
        if (popup.Get<BasePopup>() is { KeptForReuse: true } reusable) _kindOf[reusable] = type;
        IncreaseCount(popup);
        return popup.Get<T>();
    }

    /// <summary>Makes a popup of a kind kept for reuse ahead of its first opening and puts it by, so that not even that opening builds it.</summary>
    public void Prepare(Popup type)
    {
        if (_kept.TryGetValue(type, out var spares) && spares.Count > 0) return;
        if (PathOf(type) is not { } path || ZKResource.LoadTemplate(path, ZKResource.LoadType.BuildIn) is not { } template) return;
        var node = template.Instantiate(_root.Node);
        if (node.Get<BasePopup>() is not { KeptForReuse: true } popup)
        {
            node.Destroy();
            return;
        }
        _kindOf[popup] = type;
        popup.PutBy();
        if (spares is null) _kept[type] = spares = new Stack<BasePopup>();
        spares.Push(popup);
    }

    private BasePopup? TakeKept(Popup type)
    {
        if (!_kept.TryGetValue(type, out var spares)) return null;
        while (spares.TryPop(out var kept))
        {
            if (!kept.IsDestroyed) return kept;
        }
        return null;
    }

    /// <summary>A kept popup has hidden: one fewer, and it waits for the next opening of its kind.</summary>
    internal void PutBy(BasePopup popup)
    {
        popup.PutBy();
        if (!_kindOf.TryGetValue(popup, out var type)) return;
        if (!_kept.TryGetValue(type, out var spares)) _kept[type] = spares = new Stack<BasePopup>();
        if (!spares.Contains(popup)) spares.Push(popup);
        Closed(popup.Node);
    }

    public void IncreaseCount(Node popup)
    {
        ArgumentNullException.ThrowIfNull(popup);
        PopupCount++;
        // A template without a popup component never tells of its end; it is forgotten once gone.
        _displayedStack.RemoveAll(static open => open.Popup.IsDestroyed);
        _displayedStack.Add((popup, Host.Scenes.Active));
    }

    /// <summary>Keeps an open popup up while the next scene loads; from then on it belongs to that scene, which is to close it.</summary>
    public void HandToNextScene(BasePopup popup)
    {
        ArgumentNullException.ThrowIfNull(popup);
        var i = IndexOf(popup.Node);
        if (i >= 0) _displayedStack[i] = (popup.Node, null);
    }

    /// <summary>A popup has gone: it is open no more, and one fewer is counted.</summary>
    internal void Closed(Node popup)
    {
        if (IndexOf(popup) is var i and >= 0) _displayedStack.RemoveAt(i);
        DecreaseCount();
    }

    private int IndexOf(Node popup)
    {
        for (var i = 0; i < _displayedStack.Count; i++)
        {
            if (ReferenceEquals(_displayedStack[i].Popup, popup)) return i;
        }
        return -1;
    }

    /// <summary>
    /// A popup has gone: one fewer, and input flows again even while others stay open (each popup
    /// has its own backdrop that takes the taps). The store's assets are built from code and
    /// shared, so nothing is left to release here.
    /// </summary>
    public void DecreaseCount()
    {
        PopupCount--;
        _inputBlockPanel.SetActive(false);
    }

    /// <summary>Closes every popup still open at once, without their hide animations.</summary>
    public void RemoveAll()
    {
        PopupCount = 0;
        for (var i = _displayedStack.Count - 1; i >= 0; i--) Close(i);
        _inputBlockPanel.SetActive(false);
    }

    // A scene has taken over: the popups of the scenes before it go, without paying or answering,
    // and a popup handed over belongs to the new one.
    private void CloseLeftBehind(Scene scene)
    {
        for (var i = _displayedStack.Count - 1; i >= 0; i--)
        {
            var (popup, openedIn) = _displayedStack[i];
            if (openedIn is null) _displayedStack[i] = (popup, scene);
            else if (!ReferenceEquals(openedIn, scene)) Close(i);
        }
    }

    // Puts a kept popup by, or takes any other off the screen at once (no tap reaches it in the
    // frame before its destruction) and destroys it.
    private void Close(int index)
    {
        var popup = _displayedStack[index].Popup;
        _displayedStack.RemoveAt(index);
        if (popup.IsDestroyed) return;
        if (popup.Get<BasePopup>() is { KeptForReuse: true } kept && _kindOf.ContainsKey(kept))
        {
            if (popup.ActiveSelf) PutBy(kept);
            return;
        }
        popup.SetActive(false);
        popup.Destroy();
    }

    public void ShowLoading() => _loading.SetActive(true);

    public void HideLoading() => _loading.SetActive(false);

    public void ShowWallet() => _wallet.Show();

    public void HideWallet() => _wallet.Hide();

    public void ShowKey(int keyCount)
    {
        _key.Init(keyCount);
        _key.Show();
    }

    public void HideKey() => _key.Hide();

    public void ShowSetting() => _setting.Show();

    public void HideSetting() => _setting.Hide();

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!IsDestroyed) Host.Scenes.Loaded.Subscribe(CloseLeftBehind).AddTo(this);
    }

    protected override void OnStarted()
    {
        HideLoading();
        RegisterShowMediationDebugMenuEvent();
    }

    /// <summary>The 30th tap within the first 30 s, and every tap after it in that window, opens the diagnostics.</summary>
    public void RegisterShowMediationDebugMenuEvent()
    {
        _showMediationMenuBtn.OnClick.Subscribe(_ =>
        {
            _tapShowMediationMenuCount++;
            if (_tapShowMediationMenuCount < MediationMenuTaps || !_isValidShowMediationMenu) return;
            PopupLinks.Current.ShowMediationDebugger();
            AnalyticsService.I.SendShowMediationDebugMenuEvent();
        }).AddTo(this);
        Observable.Timer(MediationMenuWindow).Subscribe(_ =>
        {
            _isValidShowMediationMenu = false;
            _showMediationMenuBtn.Node.SetActive(false);
        }).AddTo(this);
    }
}

using System.Numerics;
using Delvo.Game.Framework.Resources;
using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Game.Framework.Preview;

/// <summary>The skin-preview part of a digger template, which dresses it in a head skin by name.</summary>
public interface IHeadSkinPreview
{
    void Init(string name);
}

/// <summary>
/// Shows a 3D object inside a flat image of a popup: its camera renders into a texture of its own
/// (made by <see cref="Init"/>, let go while the view is hidden, since a target of this size
/// holds 8 MB of colour and depth, and made again when a reused popup shows it once more), and
/// the object stands under a root that some kinds of object turn with. Each Show form replaces
/// the object shown; the one it replaces is hidden and kept, so that a reused popup showing the
/// same kind of object again builds nothing. A turn, once started, runs until the view is destroyed.
/// </summary>
public sealed class RenderTexturePreviewView(Camera renderTextureCamera, Transform goRoot, Transform rotateRoot) : Component
{
    public const int TextureSize = 1024;
    private const float TurnSeconds = 10;

    private readonly Camera _renderTextureCamera = renderTextureCamera;
    private readonly Transform _goRoot = goRoot;
    private readonly Transform _rotateRoot = rotateRoot;
    private RenderTexture? _renderTexture;
    private readonly Dictionary<string, Node> _shown = new(StringComparer.Ordinal);
    private TextureImage? _rawImage;
    private bool _wanted;
    private bool _turning;

    public Node? PreviewObject { get; set; }

    public RenderTexture? Texture => _renderTexture;

    /// <summary>Counts the Show forms called, so that what frames the picture knows a shown object has been placed or dressed anew.</summary>
    public int Shows { get; private set; }

    /// <summary>True once a turn has started: from then on every side of the object comes round.</summary>
    public bool IsTurning => _turning;

    /// <summary>The root that some kinds of object are moved and turned with.</summary>
    public Transform RotateRoot => _rotateRoot;

    public void Init(TextureImage? img)
    {
        _rawImage = img;
        CreateRenderTexture();
    }

    public void CreateRenderTexture()
    {
        _wanted = true;
        _renderTexture ??= new RenderTexture(TextureSize, TextureSize, depth: true, name: "Preview");
        _renderTextureCamera.TargetTexture = _renderTexture;
        _rawImage?.Texture = _renderTexture;
    }

    /// <summary>Shows the template at <paramref name="path"/>; every path the popups pass exists, so a missing one is a fault.</summary>
    public void Show(string path, bool isRotate)
    {
        if (PreviewObject is { IsDestroyed: false } old) old.SetActive(false);
        if (!_shown.TryGetValue(path, out var shown) || shown.IsDestroyed)
        {
            var template = ZKResource.LoadTemplate(path, ZKResource.LoadType.BuildIn)
                ?? throw new InvalidOperationException($"No template to preview at '{path}'.");
            _shown[path] = shown = template.Instantiate(_goRoot.Node);
        }
        shown.SetActive(true);
        PreviewObject = shown;
        Shows++;
        if (isRotate) StartTurning();
    }

    public void ShowDigger(string path)
    {
        Show(path, false);
        PreviewObject!.Transform.LocalPosition = new Vector3(0.2f, 0.6f, 1.6f);
        PreviewObject.Transform.LocalRotation = MathX.Euler(0, 227, 0);
    }

    public void ShowWeapon(string path)
    {
        Show(path, false);
        _rotateRoot.LocalPosition = new Vector3(0, 0.2f, 1);
        StartTurning();
    }

    public void ShowHeadSkin(string path, string name)
    {
        Show(path, false);
        PreviewObject!.GetInChildren<IHeadSkinPreview>()?.Init(name);
        _rotateRoot.LocalPosition = new Vector3(0, 0, 0.2f);
    }

    private void StartTurning()
    {
        if (_turning) return;
        _turning = true;
        _rotateRoot.LocalRotateTo(new Vector3(0, 360, 0), TurnSeconds, RotateMode.Beyond360)
            .SetEase(Ease.Linear).SetLoops(-1).SetOwner(this);
    }

    protected override void OnEnabled()
    {
        if (_wanted) CreateRenderTexture();
    }

    protected override void OnDisabled() => ReleaseRenderTexture();

    protected override void OnDestroyed() => ReleaseRenderTexture();

    private void ReleaseRenderTexture()
    {
        _renderTextureCamera.TargetTexture = null;
        _rawImage?.Texture = null;
        _renderTexture?.Release();
        _renderTexture = null;
    }
}

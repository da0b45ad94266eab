namespace Delvo.Platform.Animation;

/// <summary>Something whose opacity a fade can drive.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}

/// <summary>Something whose fill (0 to 1) a tween can drive.</summary>
public interface IFillTarget
{
    float FillAmount { get; set; }
}

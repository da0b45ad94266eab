namespace Delvo.Platform.Animation;

/// <summary>Something that can be faded: a group of widgets, an image, a text. Tweens and clips both drive it.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}

/// <summary>Something that fills part way, such as a gauge image, from 0 (empty) to 1 (full).</summary>
public interface IFillTarget
{
    float FillAmount { get; set; }
}

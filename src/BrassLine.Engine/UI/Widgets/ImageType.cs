namespace BrassLine.Engine.UI.Widgets;

public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Only the <see cref="Image.FillAmount"/> share of the rectangle, cut by <see cref="Image.FillMethod"/>.</summary>
    Filled,
}

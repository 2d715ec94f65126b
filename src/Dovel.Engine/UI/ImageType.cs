namespace Dovel.Engine.UI;

/// <summary>How an image fills its rectangle.</summary>
public enum ImageType { Simple, Sliced, Filled }

/// <summary>The direction a filled image grows in.</summary>
public enum FillMethod { Horizontal, Vertical, Radial360 }

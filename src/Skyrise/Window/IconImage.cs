namespace Skyrise.Window;

/// <summary>One size of an icon: <see cref="Size"/> × <see cref="Size"/> pixels of straight (not premultiplied) RGBA.</summary>
public sealed record IconImage(int Size, byte[] Rgba);

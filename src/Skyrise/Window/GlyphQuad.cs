using Raylib_cs;

namespace Skyrise.Window;

/// <summary>Where a glyph is in its atlas, and where its top-left goes relative to the pen and line top (atlas pixels).</summary>
internal readonly record struct GlyphQuad(Rectangle Source, float OffsetX, float OffsetY);

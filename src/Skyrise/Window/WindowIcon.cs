using Raylib_cs;

namespace Skyrise.Window;

/// <summary>Gives the window its icon at every size there is, so the system picks the one it shows (on X11: _NET_WM_ICON).</summary>
internal static unsafe class WindowIcon
{
    public static void Set(IReadOnlyList<IconImage> sizes)
    {
        var images = new Image[sizes.Count];
        var pins = new System.Runtime.InteropServices.GCHandle[sizes.Count];
        try
        {
            for (var i = 0; i < sizes.Count; i++)
            {
                pins[i] = System.Runtime.InteropServices.GCHandle.Alloc(sizes[i].Rgba, System.Runtime.InteropServices.GCHandleType.Pinned);
                images[i] = new Image
                {
                    Data = (void*)pins[i].AddrOfPinnedObject(),
                    Width = sizes[i].Size,
                    Height = sizes[i].Size,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            // GLFW copies the pixels before it returns.
            fixed (Image* first = images) Raylib.SetWindowIcons(first, images.Length);
        }
        finally
        {
            foreach (var pin in pins)
                if (pin.IsAllocated) pin.Free();
        }
    }
}

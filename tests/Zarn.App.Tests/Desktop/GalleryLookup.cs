/*
 * Fetches the gallery controller from the scene object named "Gallery", and throws if that object
 * is missing.
 */
using Zarn.Engine;
using Zarn.Engine.Raylib;
using Zarn.RnD.WarriorGallery;

namespace Zarn.App.Tests.Desktop;

internal static class GalleryLookup
{
    public static GalleryController FindGallery(this DesktopHost host)
    {
        _ = host;
        return GameObject.Find("Gallery")!.GetComponent<GalleryController>()!;
    }
}

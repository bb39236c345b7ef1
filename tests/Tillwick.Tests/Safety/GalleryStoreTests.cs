/*
 * Opens two gallery stores on one folder, saves a picture through each and sends a deletion
 * through the first, then opens a third store to count what the folder still holds. NewStore
 * builds them with their folder already chosen, and StoreFailureTests opens its galleries through
 * it too.
 */
using Tillwick.FaceCam.Gallery;
using Tillwick.Tests.Library;

namespace Tillwick.Tests.Safety;

/// <summary>Pictures kept by one gallery store survive another store of the same folder writing its index.</summary>
public class GalleryStoreTests : LibraryTest
{
    [Fact]
    public void StoresOfOneFolderKeepEachOthersPictures()
    {
        var folder = "gallery-" + Guid.NewGuid().ToString("N");
        var camera = NewStore(folder);
        var board = NewStore(folder);

        camera.SaveToGallery(new Picture(4, 4));
        // Pictures are named by the second, so the two saves need different seconds to get
        // different names.
        Time.WallClock = Time.WallClock.AddSeconds(2);
        board.SaveToGallery(new Picture(4, 4));
        // The first store was opened before the second saved its picture, so its own list may be
        // behind the folder's when it handles this call.
        camera.DeleteDrawing("nothing of this name");

        camera.SceneObject.DestroyNow();
        board.SceneObject.DestroyNow();
        Assert.Equal(2, NewStore(folder).GalleryDataProcesed.Count);
        Directory.Delete(Path.Combine(Application.DataFolder, folder), recursive: true);
    }

    internal static GalleryData NewStore(string folder)
    {
        var holder = new SceneObject("Gallery");
        // The holder stays inactive until the private folder name is set, so the store first
        // becomes active with the right folder.
        holder.SetActive(false);
        var store = holder.Add<GalleryData>();
        typeof(GalleryData)
            .GetField(
                "subdirectoryName",
                System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
            )!
            .SetValue(store, folder);
        holder.SetActive(true);
        return store;
    }
}

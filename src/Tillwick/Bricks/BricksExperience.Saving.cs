using MardoviUtils;
using Tillwick.App.Navigation;
using Tillwick.Bricks.Pieces;

namespace Tillwick.Bricks;

public sealed partial class BricksExperience
{
    /// <summary>
    /// Writes every world's resting bricks, the camera's place and the ropes' colours, with this visit counted first so
    /// that the count is written with them. Only once play has started: a half-made intro is no build to keep.
    /// </summary>
    public void SaveAll()
    {
        if (!IsBuilding)
            return;
        Save.SaveCamera();
        Save.SaveAnotherRun();
        Save.SaveBricks();
    }

    /// <summary>Saves the build unless bricks are in a finger's hold; false when it was not written.</summary>
    public bool SaveBricks()
    {
        if (!IsBuilding || AnyHeld)
            return false;
        SaveAll();
        return true;
    }

    /// <summary>Saves one world's build unless bricks are in a finger's hold.</summary>
    public void SaveBricks(int indx)
    {
        if (IsBuilding && !AnyHeld)
            Save.SaveBricks(indx);
    }

    /// <summary>Makes every world's build its layout.</summary>
    public void SaveDefaultBricks() => Save.SaveDefaultBricks();

    /// <summary>Puts every world back to the build last saved; not while bricks are held.</summary>
    public bool LoadBricks()
    {
        if (!IsBuilding || AnyHeld)
            return false;
        Save.LoadBricks();
        return true;
    }

    public void LoadBricks(int worldId) => Save.LoadBricks(worldId);

    public void LoadCamera() => Save.LoadCamera();

    /// <summary>Writes the current world's build at once as its layout.</summary>
    public bool SaveCurrentDefaultWorld()
    {
        if (!IsBuilding || AnyHeld)
            return false;
        Save.SaveDefaultBricks(m_Cam.CurrentWorld, saveNow: true);
        return true;
    }

    /// <summary>Puts the current world back to its layout.</summary>
    public bool LoadCurrentDefaultWorld()
    {
        if (!IsBuilding || AnyHeld)
            return false;
        Save.LoadDefaultBricks(m_Cam.CurrentWorld);
        return true;
    }

    /// <summary>Forgets every record the app keeps, the farm's too: the keeper's way to start from nothing.</summary>
    public void EraseAll() => Save.EraseAll();

    /// <summary>Adds the keys of the ropes' colours, which are written with the build.</summary>
    public void AddRopeKeys(List<string> keys)
    {
        foreach (var rope in m_Ropes)
            keys.Add(rope.Key);
    }

    /// <summary>Takes a brick out of the toy and destroys it.</summary>
    public void RemoveBrick(Brick brick)
    {
        m_Bricks.Remove(brick);
        if (brick.IsAlive)
            brick.SceneObject.DestroyNow();
    }

    /// <summary>Rests a saved brick in a world at its saved place, in the palette's colour nearest the saved one.</summary>
    public Brick? SpawnSaved(BrickId id, int world, Vector2 position, Color colour)
    {
        if (world < 0 || world >= m_Worlds.Count)
        {
            Log.w("/// Skipping a saved brick outside every world");
            return null;
        }
        var target = m_Worlds[world];
        return Spawn(
            id,
            target.Place + BrickUtil.GetGridPosition(position - target.Place),
            NearestColour(colour),
            resting: true
        );
    }

    /// <summary>The palette's place of the colour nearest a given one.</summary>
    public int NearestColour(Color colour)
    {
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < Colours.Count; i++)
        {
            var p = Colours[i];
            float distance =
                (p.R - colour.R) * (p.R - colour.R)
                + (p.G - colour.G) * (p.G - colour.G)
                + (p.B - colour.B) * (p.B - colour.B);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = i;
            }
        }
        return best;
    }

    // Whatever opens the next scene, the build is written while it still stands.
    private void OnLeaving(ScenesManager.Scenes next) => SaveAll();
}

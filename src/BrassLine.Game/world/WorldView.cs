using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Game.Staff;

namespace BrassLine.Game.World;

/// <summary>One world: its root object and the views of its stations, found by their child names.</summary>
public sealed class WorldView
{
    public readonly GameObject item;
    public readonly int worldID;
    public readonly Transform? bulletLine;
    public readonly BulletMachineView? bulletMachineView;
    public readonly HRAreaView? hrAreaView;
    public readonly ManagerAreaView? managerAreaView;

    public WorldView(GameObject root, int worldID)
    {
        item = root;
        this.worldID = worldID;
        bulletLine = root.Transform.Find("bullet line");
        if (root.Transform.Find("HRArea") is { } hrArea)
        {
            hrAreaView = hrArea.GameObject.GetOrAddComponent<HRAreaView>();
            hrAreaView.Init(worldID);
        }
        if (root.Transform.Find("ManagerArea") is { } managerArea)
        {
            managerAreaView = managerArea.GameObject.GetOrAddComponent<ManagerAreaView>();
            managerAreaView.Init();
        }
        if (bulletLine is not null)
        {
            bulletMachineView = bulletLine.GameObject.GetOrAddComponent<BulletMachineView>();
            bulletMachineView.Init(worldID);
        }
    }

    /// <summary>The object of nest <paramref name="index"/> of this world, in the order of "Nests".</summary>
    public Transform? GetNestTransform(int index)
    {
        var nests = item.Transform.Find("Nests");
        return nests is not null && index >= 0 && index < nests.ChildCount ? nests.GetChild(index) : null;
    }

    /// <summary>
    /// Slot <paramref name="num"/> of a bullet stack: layers of two rows of four, columns 0.9 apart along x, the
    /// back row 1.3 behind along -z, layers 0.7 apart.
    /// </summary>
    public static Vector3 GetNextBulletPos(int num, Vector3 origin)
    {
        var column = num % 4;
        var layer = num / 8;
        var backRow = num % 8 > 3;
        return origin + new Vector3(0.9f * column, 0.7f * layer, backRow ? -1.3f : 0f);
    }
}

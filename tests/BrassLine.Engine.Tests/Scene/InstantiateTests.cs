/*
 * Checks GameObject.Instantiate on a turret tree whose gun holds references both into the tree and
 * out of it. The constructor builds that source, and the tests then check three things: that
 * references inside the tree are redirected to the copy while outside ones are kept, that
 * components wake only when the whole copy stands, and where the copy is placed for each choice of
 * parent. Gun and Ammo carry the fields to be copied and note what they saw when they woke.
 */
using System.Numerics;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Tests.Scene;

public sealed class InstantiateTests : IDisposable
{
    private readonly EngineContext _context = new();
    private readonly GameObject _outside;
    private readonly GameObject _turret;
    private readonly Gun _gun;
    private readonly Ammo _ammo;

    public InstantiateTests()
    {
        _outside = new GameObject("outside");
        _turret = new GameObject("turret") { Tag = "AI", Layer = 3 };
        var barrel = new GameObject("barrel", _turret.Transform);
        var muzzle = new GameObject("muzzle", barrel.Transform);
        muzzle.Transform.LocalPosition = new Vector3(0, 0, 2);
        var magazine = new GameObject("magazine", _turret.Transform);
        var spare = new GameObject("spare", _turret.Transform);
        // Switched off before its Ammo is added, so that component has never woken and its Wakes
        // stays 0 in the source.
        spare.SetActive(false);
        spare.AddComponent<Ammo>();
        _ammo = magazine.AddComponent<Ammo>();
        _ammo.Count = 5;
        _ammo.Enabled = false;
        // Added to an active object, the gun wakes here, before the fields below are set; the
        // source's own SeenAtAwake therefore has a null Muzzle.
        _gun = _turret.AddComponent<Gun>();
        _gun.Muzzle = muzzle.Transform;
        _gun.Ammo = _ammo;
        _gun.Self = _gun;
        _gun.Target = _outside;
        // Mixes one transform inside the tree with one outside, so redirecting has to be decided
        // element by element; Slots does the same for an array.
        _gun.Waypoints = [muzzle.Transform, _outside.Transform];
        _gun.Slots = [barrel.Transform, _outside.Transform];
        _gun.Levels = [1, 2];
        _gun.Shots = 4;
    }

    public void Dispose() => _context.Dispose();

    /// <summary>
    /// A plain class, neither component nor game object: the copy keeps the same instance instead
    /// of getting its own.
    /// </summary>
    private sealed class Settings;

    private sealed class Gun : Component
    {
        public Transform? Muzzle;
        public GameObject? Target;
        public Ammo? Ammo;
        public Gun? Self;
        public List<Transform> Waypoints = [];
        public Transform[] Slots = [];
        public List<int> Levels = [];
        public int Shots;
        public Settings Shared = new();
        /// <summary>
        /// What the gun could see in Awake: direct children, whether an Ammo exists below it, and
        /// its Muzzle. The copy's Awake overwrites the value copied from the source.
        /// </summary>
        public (int Children, bool AmmoFound, Transform? Muzzle)? SeenAtAwake;

        protected internal override void Awake() =>
            SeenAtAwake = (Transform.ChildCount, GetComponentInChildren<Ammo>(includeInactive: true) is not null, Muzzle);
    }

    private sealed class Ammo : Component
    {
        public int Count;
        public int Wakes;

        protected internal override void Awake() => Wakes++;
    }

    [Fact]
    public void Copy_is_independent_and_its_references_point_into_it()
    {
        var copy = GameObject.Instantiate(_turret);
        var gun = copy.GetComponent<Gun>()!;
        var muzzle = copy.Transform.Find("barrel/muzzle")!;
        var ammo = copy.Transform.Find("magazine")!.GameObject.GetComponent<Ammo>()!;

        Assert.Equal(("turret", "AI", 3), (copy.Name, copy.Tag, copy.Layer));
        Assert.Contains(copy, _context.Scene.Roots);
        Assert.Null(copy.Transform.Parent);
        Assert.NotSame(_gun, gun);
        Assert.Same(gun, gun.Self);
        Assert.Same(muzzle, gun.Muzzle);
        Assert.Same(ammo, gun.Ammo);
        Assert.NotSame(_ammo, ammo);
        Assert.Equal((5, false), (ammo.Count, ammo.Enabled));
        Assert.Same(_outside, gun.Target);
        Assert.Same(_gun.Shared, gun.Shared);
        Assert.Equal([muzzle, _outside.Transform], gun.Waypoints);
        Assert.Equal([copy.Transform.Find("barrel")!, _outside.Transform], gun.Slots);
        Assert.Equal([1, 2], gun.Levels);
        Assert.Equal(new Vector3(0, 0, 2), muzzle.LocalPosition);

        // Changes the copy's number, list, array, component and transform in turn; the source is
        // then read to show that none of the containers is shared.
        gun.Shots = 9;
        gun.Levels.Add(3);
        gun.Waypoints.Clear();
        gun.Slots[0] = muzzle;
        ammo.Count = 1;
        muzzle.LocalPosition = Vector3.Zero;
        copy.Name = "copy";

        Assert.Equal(4, _gun.Shots);
        Assert.Equal([1, 2], _gun.Levels);
        Assert.Equal([_gun.Muzzle!, _outside.Transform], _gun.Waypoints);
        Assert.Equal("barrel", _gun.Slots[0].Name);
        Assert.Equal(5, _ammo.Count);
        Assert.Equal(new Vector3(0, 0, 2), _gun.Muzzle!.LocalPosition);
        Assert.Equal("turret", _turret.Name);
    }

    [Fact]
    public void Copies_wake_once_the_whole_tree_stands_and_inactive_parts_stay_asleep()
    {
        var copy = GameObject.Instantiate(_turret);
        var gun = copy.GetComponent<Gun>()!;

        // Three children are barrel, magazine and spare. The muzzle has to be the copy's own, so
        // references must be redirected before Awake runs.
        Assert.Equal((3, true, copy.Transform.Find("barrel/muzzle")), gun.SeenAtAwake);
        // Fields are copied, the wake count too: the copy woke once more than the original.
        Assert.Equal(_ammo.Wakes + 1, copy.Transform.Find("magazine")!.GameObject.GetComponent<Ammo>()!.Wakes);
        var spare = copy.Transform.Find("spare")!.GameObject;
        Assert.False(spare.ActiveSelf);
        Assert.Equal(0, spare.GetComponent<Ammo>()!.Wakes);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Copy_is_placed_by_the_parent_and_placement_chosen(bool withParent, bool worldPositionStays)
    {
        var holder = new GameObject("holder");
        holder.Transform.Position = new Vector3(10, 0, 0);
        holder.Transform.EulerAngles = new Vector3(0, 90, 0);
        holder.Transform.LocalScale = new Vector3(2, 2, 2);
        // Keeps the local values, which the next lines set anyway. The turret then stands at (16,
        // 4, -2) in the world: (1, 2, 3) doubled is (2, 4, 6), turned 90 degrees about Y it is (6,
        // 4, -2), and the holder adds 10 to x.
        _turret.Transform.SetParent(holder.Transform, worldPositionStays: false);
        _turret.Transform.LocalPosition = new Vector3(1, 2, 3);
        _turret.Transform.LocalEulerAngles = new Vector3(30, 0, 0);
        var target = new GameObject("target");
        target.Transform.Position = new Vector3(0, 5, 0);
        target.Transform.EulerAngles = new Vector3(0, 0, 45);
        target.Transform.LocalScale = new Vector3(3, 3, 3);

        var copy = GameObject.Instantiate(_turret, withParent ? target.Transform : null, worldPositionStays).Transform;

        Assert.Same(withParent ? target.Transform : null, copy.Parent);
        // Only a parent without worldPositionStays keeps the local values. With no parent the copy
        // takes the source's world placement even though the flag is false, so that case belongs
        // to the other branch.
        if (withParent && !worldPositionStays)
        {
            Assert.Equal(_turret.Transform.LocalPosition, copy.LocalPosition);
            Assert.Equal(_turret.Transform.LocalRotation, copy.LocalRotation);
            Assert.Equal(_turret.Transform.LocalScale, copy.LocalScale);
        }
        else
        {
            Near(_turret.Transform.Position, copy.Position);
            // Compares directions, not quaternions, since q and -q are the same rotation; forward
            // and up together settle it.
            Near(Vector3.Transform(Vector3.UnitZ, _turret.Transform.Rotation), copy.Forward);
            Near(Vector3.Transform(Vector3.UnitY, _turret.Transform.Rotation), copy.Up);
            // The scales are uniform, so no skew arises: under the target's 3 the copy needs a
            // local scale of 2/3 to keep the source's 2.
            Near(_turret.Transform.LossyScale, copy.LossyScale);
        }
    }
}

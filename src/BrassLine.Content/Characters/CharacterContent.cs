using System.Numerics;
using BrassLine.Content.World;
using BrassLine.Engine.Navigation;
using BrassLine.Engine.Physics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Game.Player;
using BrassLine.Game.Staff;
using BrassLine.Game.World;

namespace BrassLine.Content.Characters;

/// <summary>Registers the player "Char/player" and the hired worker "Char/hire".</summary>
public static class CharacterContent
{
    /// <summary>Columns of the player's stack: 16 bullets each, enough for the 46 of the top capacity level.</summary>
    public const int PlayerColumns = 3;

    /// <summary>The worker's base walking speed, before its upgrades.</summary>
    public const float WorkerSpeed = 3f;

    private const float StackScale = 0.5f;
    private const float ColumnSpacing = 0.8f;

    public static void Register(ResourceRegistry registry)
    {
        var player = CharacterLook.Player();
        var worker = CharacterLook.Worker();
        var palette = new Palette();
        registry.Register("Prefab/Char/player", new Prefab("player", () => Player(player, palette, GuideArrow.Picture)));
        registry.Register("Prefab/Char/hire", new Prefab("hire", () => Worker(worker)));
    }

    private static GameObject Player(CharacterLook look, Palette palette, Sprite arrow)
    {
        var root = new GameObject("player") { Tag = Tags.PLAYER };
        var controller = root.AddComponent<CharacterController>();
        controller.Center = new Vector3(0f, CharacterBody.Height / 2f, 0f);
        controller.Height = CharacterBody.Height;
        controller.Radius = 0.4f;
        CharacterBody.Build(root.Transform, look);
        // The camera's offset and tilt while following: behind and above, looking down the player's forward.
        Parts.Node(root.Transform, "NearCameraPos", CameraLayout.Offset, CameraLayout.Angles);
        var square = Parts.Node(root.Transform, "Square", new(0f, 0.05f, 0f)).AddComponent<SpriteRenderer>();
        square.Sprite = arrow;
        square.Facing = SpriteFacing.Flat;
        square.Size = new Vector2(2.6f, 2.6f);
        square.Color = new Color(0.25f, 0.95f, 0.45f);
        var full = Parts.Node(root.Transform, "full", new(0f, 2.5f, 0f));
        Parts.Mesh(full.Transform, "sign", PrimitiveMesh.RoundedBox, palette.Warning, Vector3.Zero, new(1.1f, 0.45f, 0.12f));
        Parts.Label(full.Transform, "txt", "FULL", Vector3.Zero, 26f, Color.White);
        full.SetActive(false);
        var carrier = root.AddComponent<PlayerMoveProxy>();
        carrier.productPoint = Stack(root.Transform, PlayerColumns);
        carrier.maxTr = full.Transform;
        // World labels keep off the player and its load, and fade with their distance from it.
        root.AddComponent<LabelOccluder>().IsFocus = true;
        return root;
    }

    private static GameObject Worker(CharacterLook look)
    {
        var root = new GameObject("hire") { Tag = Tags.AI };
        root.AddComponent<KinematicBody>();
        var body = root.AddComponent<CapsuleCollider>();
        body.Center = new Vector3(0f, CharacterBody.Height / 2f, 0f);
        body.Height = CharacterBody.Height;
        body.Radius = 0.4f;
        root.AddComponent<NavAgent>().Speed = WorkerSpeed;
        var animator = CharacterBody.Build(root.Transform, look);
        var carrier = root.AddComponent<HRAIProxy>();
        carrier.productPoint = Stack(root.Transform, 1);
        carrier.m_anim = animator;
        return root;
    }

    /// <summary>
    /// The anchor in front of the chest, turned so its x points up: a column's bullets rise along it, lying across
    /// the carrier's arms; further columns stand further out.
    /// </summary>
    private static Transform Stack(Transform character, int columns)
    {
        var anchor = Parts.Node(character, "stack", new(0f, 1.0f, 0.5f), new(0f, 0f, 90f));
        anchor.Transform.LocalScale = new Vector3(StackScale);
        for (var i = 0; i < columns; i++)
            Parts.Node(anchor.Transform, "column " + i, new(0f, 0f, ColumnSpacing * i));
        return anchor.Transform;
    }
}

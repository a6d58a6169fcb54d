using BrassLine.Engine.Physics;
using BrassLine.Engine.Scene;
using BrassLine.Game.Lang;
using BrassLine.Game.Player;
using BrassLine.Game.World;

namespace BrassLine.Game.Tutorial;

/// <summary>
/// What the guidance shows for each tutorial step: the station to go to and one short line. It reads the step and
/// never moves it; the steps and what completes them are the tutorial's own.
/// </summary>
public static class TutorialGuide
{
    public const string PROMPT_MOVE = "tutorial.move";
    public const string PROMPT_UNLOCK = "tutorial.unlock";
    public const string PROMPT_PICK_UP = "tutorial.pick_up";
    public const string PROMPT_TO_SALE = "tutorial.to_sale";
    public const string PROMPT_COLLECT = "tutorial.collect";
    public const string PROMPT_GYM = "tutorial.gym";
    public const string PROMPT_NEST_LINE = "tutorial.nest_line";

    /// <summary>
    /// The step's target and line; none once the tutorial is over or when the world lacks the station. The first
    /// step says how to walk until the player has walked at all (<paramref name="hasWalked"/>).
    /// </summary>
    public static GuideTarget? For(TutorialType step, WorldView world, PlayerMoveProxy? carrier, bool hasWalked = true) =>
        Said(step switch
    {
        TutorialType.UnlockNest => At(world.GetNestTransform(0), hasWalked ? PROMPT_UNLOCK : PROMPT_MOVE),
        TutorialType.PickUpEgg => At(PickUp(world), PROMPT_PICK_UP),
        // With nothing carried (after a restart, say) there is nothing to bring yet: first the bullets.
        TutorialType.ToSale when carrier is { productList.Count: > 0 } => At(world.GetNestTransform(0)?.Find(NestView.SALE_AREA_PATH), PROMPT_TO_SALE),
        TutorialType.ToSale => At(PickUp(world), PROMPT_PICK_UP),
        TutorialType.ColletMoney => At(world.GetNestTransform(0)?.Find(NestView.MONEY_ROOT_PATH), PROMPT_COLLECT),
        TutorialType.ToGYM => At(world.managerAreaView?.Transform, PROMPT_GYM),
        TutorialType.NestLine => At(world.GetNestTransform(5), PROMPT_NEST_LINE),
        _ => null,
    });

    /// <summary>The target with its line, as its id in the text table, in the game's language.</summary>
    private static GuideTarget? Said(GuideTarget? target) =>
        target is { } t && t.Prompt is { } id ? t with { Prompt = Texts.Get(id) } : target;

    /// <summary>The middle of the station's own volume on the ground (a pile's lies beside its root), else its position.</summary>
    public static GuideTarget? At(Transform? station, string? prompt) =>
        station is null ? null : new GuideTarget(GroundCentre(station), prompt);

    private static Transform? PickUp(WorldView world) => world.bulletLine?.Find("line/bullet save area");

    private static System.Numerics.Vector3 GroundCentre(Transform station) =>
        station.GameObject.GetComponent<BoxCollider>() is { } volume
            ? volume.Bounds.Center with { Y = station.Position.Y }
            : station.Position;
}

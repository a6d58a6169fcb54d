/*
 * Steps animators through a real EngineContext and checks the state names, the local transforms of
 * the bones and the logged warnings that result. Most tests build their rig with GunController and
 * Gun: clip tracks name bones by their path below the animator's object, so "body/barrel" in the
 * clip must match the hierarchy that Gun creates. A test sets parameters on the animator, advances
 * the context by fixed frames and then reads the bones back through Barrel or Pitch. xUnit makes a
 * new instance for each test case, so no objects or controllers carry over from one to the next.
 */
using System.Numerics;
using BrassLine.Engine.Animation;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Sixty of these steps make one second, the length of the clips that are timed below.
    /// </summary>
    private const float Frame = 1 / 60f;
    /// <summary>
    /// Away from zero on purpose: a barrel reset to the origin instead of to its rest pose would
    /// fail the comparisons.
    /// </summary>
    private static readonly Vector3 BarrelRest = new(0f, 1f, 2f);
    private readonly EngineContext _context = new();

    public void Dispose() => _context.Dispose();

    // The recoil pulls the barrel back one unit at the middle of its one-second clip.
    private static AnimatorController GunController()
    {
        var controller = new AnimatorController("Gun");
        var layer = controller.AddLayer("Base");
        layer.AddState("Idle");
        // The first "Shoot" names the state and the last one the trigger that enters it. The track
        // takes the barrel's z from 2 to 1 at half a second and back to 2 at the end.
        layer.AddOneShot("Shoot", new AnimationClip("Recoil", 1f, false, AnimationTrack.Bob("body/barrel", new Vector3(0f, 0f, -1f), 0.5f)), "Shoot");
        return controller;
    }

    private static Animator Gun(AnimatorController controller)
    {
        var gun = new GameObject("gun");
        var body = new GameObject("body", gun.Transform);
        // The barrel is placed before the animator is added, so the pose the animator takes as
        // rest is BarrelRest and not the origin.
        new GameObject("barrel", body.Transform).Transform.LocalPosition = BarrelRest;
        var animator = gun.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    private static Vector3 Barrel(Animator animator) => animator.Transform.Find("body/barrel")!.LocalPosition;

    /// <summary>
    /// The expected frames are 60 divided by the speed: at 0.5 the one-second clip lasts two
    /// seconds, or 120 steps.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(2f, 30)]
    [InlineData(0.5f, 120)]
    public void A_trigger_plays_a_one_shot_at_the_animator_speed_and_returns_to_the_default(float speed, int expectedFrames)
    {
        var animator = Gun(GunController());
        animator.Speed = speed;
        _context.Step(Frame);
        Assert.True(animator.IsInState("Idle"));

        animator.SetTrigger("Shoot");
        var frames = 0;
        var deepest = 0f;
        // The body runs before the state is first tested, because the trigger has had no step to
        // act in yet. The cap of 500 ends the loop if the state is never left.
        do
        {
            _context.Step(Frame);
            frames++;
            deepest = MathF.Max(deepest, BarrelRest.Z - Barrel(animator).Z);
            // Half the frames is the middle of the clip at any speed: at speed 2, 15 steps of 1/60
            // second advance it by 0.5 seconds.
            if (frames == expectedFrames / 2)
                Near(BarrelRest - Vector3.UnitZ, Barrel(animator), 0.01f);
        }
        while (animator.IsInState("Shoot") && frames < 500);

        // One frame of slack either way, as sixtieths added up in floating point can land just
        // short of or past the end of the clip.
        Assert.InRange(frames, expectedFrames - 1, expectedFrames + 1);
        Assert.Equal("Idle", animator.GetCurrentStateName());
        // Compared without tolerance: back in Idle, which has no clip, the barrel must hold the
        // rest pose itself and not a value close to it.
        Assert.Equal(BarrelRest, Barrel(animator));
        Assert.False(animator.IsTriggerSet("Shoot"));
        Assert.Equal(1f, deepest, 0.01f);
    }

    [Fact]
    public void Triggers_switch_looping_states_and_a_bool_layer_poses_its_bones_over_them()
    {
        var controller = new AnimatorController("Worker");
        var body = controller.AddLayer("Base");
        body.AddTriggerState("Idle", null, "Idle");
        // Walk swings armR as well as the leg, so that the Arms layer has something to override.
        body.AddTriggerState("Walk", new AnimationClip("Walk", 1f, true,
            AnimationTrack.Swing("legL", new Vector3(30f, 0f, 0f)), AnimationTrack.Swing("armR", new Vector3(-20f, 0f, 0f))), "Walk");
        var arms = controller.AddLayer("Arms");
        // Free has no clip, so while it is current the arm shows what the Base layer gives it.
        arms.AddState("Free");
        arms.AddBoolState("Carry", new AnimationClip("Carry", 1f, true, AnimationTrack.Hold("armR", BonePose.Turned(new Vector3(-90f, 0f, 0f)))), "Carry");
        var worker = new GameObject("worker");
        var leg = new GameObject("legL", worker.Transform).Transform;
        var arm = new GameObject("armR", worker.Transform).Transform;
        var animator = worker.AddComponent<Animator>();
        animator.Controller = controller;

        animator.SetTrigger("Walk");
        // Fifteen steps are a quarter of the one-second loop, where a swing reaches its full
        // angle.
        Step(15);
        Assert.True(animator.IsInState("Walk") && animator.IsInState("Free"));
        Assert.Equal(30f, Pitch(leg), 0.5f);
        Assert.Equal(-20f, Pitch(arm), 0.5f);

        animator.SetBool("Carry", true);
        // Sixty more steps are one whole loop, so the walk is at its peak again: the leg still
        // reads 30 while the arm has gone from -20 to the held -90.
        Step(60);
        Assert.True(animator.IsInState("Walk") && animator.IsInState("Carry"));
        Assert.Equal(30f, Pitch(leg), 0.5f);
        Assert.Equal(-90f, Pitch(arm), 0.5f);
        Assert.True(animator.GetBool("Carry"));

        animator.SetBool("Carry", false);
        animator.SetTrigger("Idle");
        // A single step must bring both layers back, with no blend left over, since the rotations
        // are then compared exactly.
        Step(1);
        Assert.True(animator.IsInState("Idle") && animator.IsInState("Free"));
        Assert.Equal(Quaternion.Identity, leg.LocalRotation);
        Assert.Equal(Quaternion.Identity, arm.LocalRotation);
    }

    [Fact]
    public void Unknown_parameters_are_ignored_with_one_warning_per_name_and_controller()
    {
        // Two animators share this controller and a third has its own of the same name. The second
        // warning about "Fire" therefore shows that warnings are counted by controller and not by
        // its name.
        var shared = GunController();
        var first = Gun(shared);
        var second = Gun(shared);
        var other = Gun(GunController());
        using var log = new LogCapture();

        first.SetTrigger("Fire");
        first.SetTrigger("Fire");
        second.SetTrigger("Fire");
        second.SetFloat("Power", 2f);
        other.SetTrigger("Fire");
        first.SetBool("Shoot", true);
        // Reading a trigger as a bool gives false, and the full list compared below shows that it
        // adds no further warning.
        Assert.False(first.GetBool("Shoot"));
        first.SetTrigger("Shoot");
        Step(1);

        Assert.Equal(
            ["Animator controller \"Gun\" has no parameter \"Fire\".",
             "Animator controller \"Gun\" has no parameter \"Power\".",
             "Animator controller \"Gun\" has no parameter \"Fire\".",
             "Animator controller \"Gun\": parameter \"Shoot\" is a Trigger, not a Bool."],
            log.Messages(LogLevel.Warning));
        Assert.True(first.IsInState("Shoot"));
        // Parameter values belong to the animator: the trigger set on the first leaves the second
        // idle, although both use one controller.
        Assert.True(second.IsInState("Idle"));
    }

    [Fact]
    public void Rebind_returns_to_the_rest_pose_and_defaults_and_a_copy_keeps_the_template_rest_pose()
    {
        var animator = Gun(GunController());
        animator.SetTrigger("Shoot");
        // Thirty steps stop the clip at its deepest point, so the copy made next starts from a
        // barrel at z 1 rather than 2.
        Step(30);
        Assert.NotEqual(BarrelRest, Barrel(animator));

        var copy = GameObject.Instantiate(animator.GameObject).GetComponent<Animator>()!;
        animator.Enabled = false;
        var held = Barrel(animator);
        Step(10);
        Assert.Equal(held, Barrel(animator));

        // Works on the disabled animator and without a step: pose, state and time are checked
        // straight away.
        animator.Rebind();
        Assert.Equal(BarrelRest, Barrel(animator));
        Assert.True(animator.IsInState("Idle"));
        Assert.Equal(0f, animator.GetNormalizedTime());

        // The copy was made in mid-recoil, so this passes only if it resets to the template's rest
        // pose and not to the position its barrel was copied with.
        copy.Rebind();
        Assert.Equal(BarrelRest, Barrel(copy));
        copy.Play("Shoot", 0.5f);
        Step(1);
        Near(BarrelRest - Vector3.UnitZ, Barrel(copy), 0.01f);
        Assert.Equal(BarrelRest, Barrel(animator));

        // Activated again, as a pooled copy is, it starts over; one that keeps its state goes on where it was.
        copy.GameObject.SetActive(false);
        copy.GameObject.SetActive(true);
        Assert.True(copy.IsInState("Idle"));
        copy.Play("Shoot", 0.25f);
        copy.KeepStateOnDisable = true;
        copy.Enabled = false;
        copy.Enabled = true;
        Assert.True(copy.IsInState("Shoot"));
        // No step ran since Play, so the time must be exactly what was asked for.
        Assert.Equal(0.25f, copy.GetNormalizedTime());
    }

    [Fact]
    public void A_rest_pose_that_something_else_moved_is_written_again_and_a_copy_poses_its_own_bones()
    {
        var animator = Gun(GunController());
        var barrel = animator.Transform.Find("body/barrel")!;
        Step(3);

        // Moves the bone without the animator's knowledge. Idle has no clip, so the next step has
        // to restore the rest pose even though nothing is being animated.
        barrel.LocalPosition = Vector3.Zero;
        Step(1);
        Assert.Equal(BarrelRest, barrel.LocalPosition);

        // The body is no bone: moving it moves the barrel in the world, and the barrel keeps its rest pose under it.
        var body = animator.Transform.Find("body")!;
        body.LocalPosition = Vector3.UnitX;
        Step(1);
        Assert.Equal(Vector3.UnitX, body.LocalPosition);
        Assert.Equal(BarrelRest, barrel.LocalPosition);
        Assert.Equal(new Vector3(1f, 1f, 2f), barrel.Position);

        // A copy of a gun that rested all along: its bones are others, whatever the original remembers of its own.
        var resting = Gun(GunController());
        Step(3);
        var copy = GameObject.Instantiate(resting.GameObject).GetComponent<Animator>()!;
        var copiedBarrel = copy.Transform.Find("body/barrel")!;
        copiedBarrel.LocalPosition = Vector3.Zero;
        Step(1);
        Assert.Equal(BarrelRest, copiedBarrel.LocalPosition);
        Assert.Equal(BarrelRest, Barrel(resting));
    }

    [Fact]
    public void Edits_of_a_controller_after_its_animators_began_are_followed()
    {
        var controller = GunController();
        var animator = Gun(controller);
        Step(2);

        // A transition on a parameter the controller learns only afterwards, to a state added later still.
        var layer = controller.Layers[0];
        // No clip has moved "body" until now, so the running animator must take on a new bone as
        // well as a new state.
        var lowered = layer.AddState("Lowered", new AnimationClip("Lower", 1f, true, AnimationTrack.Hold("body", BonePose.Moved(Vector3.UnitY))));
        layer.AddTransition(layer.FindState("Idle")!, lowered, null, AnimatorCondition.If("Lower"));
        Step(1);
        // A condition on a parameter the controller does not know counts as not met, so Idle stays
        // current.
        Assert.True(animator.IsInState("Idle"));

        // Must come before SetBool, which ignores names the controller lacks.
        controller.AddBool("Lower");
        animator.SetBool("Lower", true);
        Step(1);
        Assert.True(animator.IsInState("Lowered"));
        Assert.Equal(Vector3.UnitY, animator.Transform.Find("body")!.LocalPosition);
        Assert.Equal(BarrelRest, Barrel(animator));
    }

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
            _context.Step(Frame);
    }

    /// <summary>
    /// Brings the angle into the range above -180 up to 180, so that a backward swing compares as
    /// negative: 340 becomes -20.
    /// </summary>
    private static float Pitch(Transform bone)
    {
        var pitch = bone.LocalEulerAngles.X;
        return pitch > 180f ? pitch - 360f : pitch;
    }
}

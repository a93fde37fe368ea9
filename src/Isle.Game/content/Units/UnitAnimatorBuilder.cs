using Isle.Engine.Animation;
using Isle.Game.Battle;

namespace Isle.Game.Content.Units;

/// <summary>The six clips of one figure, one per pose of the unit.</summary>
internal sealed record UnitClips(AnimationClip Stand, AnimationClip Idle, AnimationClip Run, AnimationClip Attack, AnimationClip Skill, AnimationClip Die);

/// <summary>
/// The animation controller every unit has: the states "stand", "idle", "run", "attack", "skill" and
/// "die"; the bool "run" and the triggers "idle", "attack", "skill" and "die". The one-shot gestures
/// (idle, attack, skill) return to standing, or running, when they have played; "die" holds its
/// last pose until the unit is brought back by playing "stand".
/// </summary>
internal static class UnitAnimatorBuilder
{
    private const float Blend = 0.08f;

    public static AnimatorController Build(string name, UnitClips clips)
    {
        var controller = new AnimatorController(name)
            .AddBool(UnitAnimation.Run)
            .AddTrigger(UnitAnimation.IdleTrigger)
            .AddTrigger(UnitAnimation.AttackTrigger)
            .AddTrigger(UnitAnimation.SkillTrigger)
            .AddTrigger(UnitAnimation.DieTrigger);
        controller.AddState(UnitAnimation.Stand, clips.Stand, loop: true);
        controller.AddState(UnitAnimation.Idle, clips.Idle, loop: false);
        controller.AddState(UnitAnimation.RunState, clips.Run, loop: true);
        controller.AddState(UnitAnimation.Attack, clips.Attack, loop: false);
        controller.AddState(UnitAnimation.Skill, clips.Skill, loop: false);
        controller.AddState(UnitAnimation.Die, clips.Die, loop: false);
        controller.DefaultState = UnitAnimation.Stand;

        controller.AddAnyStateTransition(UnitAnimation.Die, Blend).WhenTrigger(UnitAnimation.DieTrigger);
        string[] alive = [UnitAnimation.Stand, UnitAnimation.Idle, UnitAnimation.RunState, UnitAnimation.Attack];
        foreach (var from in alive)
        {
            controller.AddTransition(from, UnitAnimation.Skill, Blend).WhenTrigger(UnitAnimation.SkillTrigger);
            controller.AddTransition(from, UnitAnimation.Attack, Blend).WhenTrigger(UnitAnimation.AttackTrigger);
        }
        controller.AddTransition(UnitAnimation.Stand, UnitAnimation.RunState, Blend).WhenBool(UnitAnimation.Run);
        controller.AddTransition(UnitAnimation.Stand, UnitAnimation.Idle, Blend).WhenTrigger(UnitAnimation.IdleTrigger);
        controller.AddTransition(UnitAnimation.Idle, UnitAnimation.RunState, Blend).WhenBool(UnitAnimation.Run);
        controller.AddTransition(UnitAnimation.RunState, UnitAnimation.Stand, Blend).WhenBool(UnitAnimation.Run, false);
        controller.AddTransition(UnitAnimation.Idle, UnitAnimation.Stand, Blend).AfterExitTime();
        foreach (var gesture in new[] { UnitAnimation.Attack, UnitAnimation.Skill })
        {
            controller.AddTransition(gesture, UnitAnimation.RunState, Blend).AfterExitTime().WhenBool(UnitAnimation.Run);
            controller.AddTransition(gesture, UnitAnimation.Stand, Blend).AfterExitTime();
        }
        return controller;
    }
}

using Isle.Engine;
using Isle.Game.Battle;
using Isle.Game.Island;
using Tessaly;

namespace Isle.Game.Tests.Island.Outcome;

/// <summary>Every ending sounds like itself: the boss music stops and the win or loss jingle plays, however the stage ended.</summary>
public sealed class StageOutcomeSoundTests : OutcomeTestBase
{
    public enum Ending { LastDeath, ClockRunsOut, LastMonster }

    [Theory]
    [InlineData(Ending.LastDeath, SE.StageFail)]
    [InlineData(Ending.ClockRunsOut, SE.StageFail)]
    [InlineData(Ending.LastMonster, SE.StageSuccess)]
    public void The_boss_music_stops_and_the_ending_plays_its_jingle(Ending ending, SE jingle)
    {
        AudioMgr.Instance.PlayBGM(BGM.BGM_BOSS);
        EventCenter.Instance.EventTrigger(EventKey.BegainBossFight);
        RunFor(0.5f);
        var music = AudioTools.Instance.bgMusicAudioSource!;
        Assert.True(music.IsPlaying);

        switch (ending)
        {
            case Ending.LastDeath:
                foreach (var unit in PlayerIslandUnits) ReportDead(unit);
                break;
            case Ending.ClockRunsOut:
                // Nobody fights, so only the clock can end the stage; it runs in half-second frames.
                for (var t = 0f; t <= GameCtl.BossFightTime && Reports.Count == 0; t += 0.5f)
                {
                    foreach (var unit in FightMgr.Instance.fightSoldiers.Concat(FightMgr.Instance.fightMonsters))
                        if (unit.GameObject.GetComponent<SoldierFSM>() is { } fsm) fsm.Enabled = false;
                    Runtime.Loop.Step(0.5f);
                }
                break;
            case Ending.LastMonster:
                Stage.StageWin();
                break;
        }

        Assert.NotEmpty(Reports);
        Assert.False(music.IsPlaying);
        Assert.Contains(AudioTools.Instance.soundList, sound => sound.Clip?.Name == jingle.ToString() && sound.IsPlaying);
    }
}

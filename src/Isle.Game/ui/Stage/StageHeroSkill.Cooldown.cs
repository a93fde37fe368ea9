/*
 * Counts currentCdTime up to totalCdTime while the boss fight runs, then sets isSkillCanRelease,
 * which stops the count until ReleaseSkill clears it.
 */
using Isle.Engine;
using Isle.Game.Island;

namespace Isle.Game.Ui;

// The cooldown sweep, which runs only in the boss fight.
public sealed partial class StageHeroSkill
{
    protected override void Update()
    {
        if (!StageFlow.IsBossFight || !isSkillUsable || isSkillCanRelease) return;
        // A guide fight starts at float.MaxValue, so this passes on the first counted frame.
        if (totalCdTime <= currentCdTime)
        {
            ChangeImageFillAmount(img_HeroCD, 0f);
            isSkillCanRelease = true;
            currentCdTime = 0f;
            return;
        }
        // A 10-second skill starting at 6 shows 0.4; one under 4 seconds starts negative, and the
        // clamp keeps the sweep full.
        ChangeImageFillAmount(img_HeroCD, 1f - Math.Clamp(currentCdTime / totalCdTime, 0f, 1f));
        currentCdTime += Runtime.Time.DeltaTime;
    }
}

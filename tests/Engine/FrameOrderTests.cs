/*
 * One test pins the order of the stages within a single frame. Staged takes part in as many stages
 * as it can through hooks, a click, a timed call and a routine, while the journal adds the
 * systems' entries between them. A change to the order of the loop shows up here as a different
 * list.
 */
using System.Collections;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine;

public class FrameOrderTests
{
    private sealed class Staged : Recorder, IPointerClickHandler
    {
        public void OnPointerClick() => Note("Click");

        private void Timed() => Note("Invoke");

        protected internal override void OnCreate()
        {
            base.OnCreate();
            // Scheduled with no delay at creation, yet due only in the frame's timed stage, after
            // Update.
            Invoke(nameof(Timed), 0f);
            StartRoutine(Resume());
        }

        protected internal override void OnLateUpdate()
        {
            base.OnLateUpdate();
            // Queued during LateUpdate, so Disable and Destroy must come after the systems'
            // LateFrame.
            World.Destroy(Object);
        }

        private IEnumerator Resume()
        {
            // Puts the note off until the routine is resumed, which happens within the tested
            // frame.
            yield return null;
            Note("Routine");
        }
    }

    [Fact]
    public void RunFrame_StagesRunInTheEnginesOrder()
    {
        using var f = new EngineFixture();
        f.Spawn<Staged>("o");
        f.World.Input.RequestClick("o");
        // Drops the Create and Enable entries written by the spawn.
        f.Journal.Clear();
        f.Journal.RecordSystemHooks = true;
        f.Journal.RecordFixedSteps = true;

        // A frame exactly one fixed step long, so the physics hooks appear once.
        f.Frame(f.World.Time.FixedDeltaTime);

        Assert.Equal(
        [
            "system.Input", "o.Click", "o.Start",
            "o.FixedStep", "system.FixedStep", "system.AfterFixedStep",
            "o.Update", "o.Invoke", "o.Routine", "system.Animate",
            "o.LateUpdate", "system.LateFrame", "o.Disable", "o.Destroy",
        ], f.Journal.Entries);
    }
}

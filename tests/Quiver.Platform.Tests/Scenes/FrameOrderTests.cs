/*
 * Pins down the order of stages within one frame by comparing a recorded journal with a full list.
 * Three frames are played: the first lets everything start, the second sets up sequences, a
 * delayed call and a new object, and only the third is recorded. The stage variable tells A's
 * hooks which of these frames is running.
 */
using System.Collections;
using Quiver.Platform.Input;
using Quiver.Platform.Timing;

namespace Quiver.Platform.Tests.Scenes;

public sealed class FrameOrderTests
{
    [Fact]
    public void One_frame_runs_every_stage_in_the_documented_order()
    {
        var stage = 0;
        var game = TestGame.Start(g =>
        {
            g.Scene.AddSystem(new JournalSystem(g.Journal));
            g.AddProbe("A", configure: a =>
            {
                a.DoFixedUpdate = p =>
                {
                    if (p.Runtime.Input.GetKeyDown(Key.Space))
                    {
                        g.Journal.Add("input seen");
                    }
                };
                a.DoUpdate = p =>
                {
                    if (stage == 1)
                    {
                        // This frame's fixed step is already over when Update runs, so the
                        // sequence resumes in the recorded frame's fixed step.
                        p.StartCoroutine(Note(g.Journal, Wait.FixedStep, "seq.FixedStep"));
                        p.StartCoroutine(Note(g.Journal, Wait.NextFrame, "seq.NextFrame"));
                        // Waiting for the next frame first carries the sequence past the end of
                        // this one; with EndOfFrame alone it would finish before recording begins.
                        p.StartCoroutine(Note(g.Journal, Wait.NextFrame, "seq.EndOfFrame", Wait.EndOfFrame));
                        p.Invoke(() => g.Journal.Add("invoke"), 0.01f);
                    }
                    else if (stage == 2)
                    {
                        // V still gets its LateUpdate in the expected list, and its OnDisable and
                        // OnDestroy come last, after drawing.
                        p.Scene.Destroy(p.Scene.Find("V")!);
                    }
                };
                a.DoLateUpdate = p =>
                {
                    if (stage == 1)
                    {
                        // Added after this frame's Start and Update passes, so B first starts in
                        // the recorded frame. That is after the fixed step, which is why the list
                        // holds no B.FixedUpdate.
                        g.AddProbe("B");
                    }
                };
            });
            g.AddProbe("V");
            g.Scene.CreateObject("R").AddComponent<JournalRenderer>(r => r.Journal = g.Journal);
        });
        game.Frame();

        stage = 1;
        game.Frame();
        stage = 2;
        // Posted between frames, so the press must already be visible to FixedUpdate, the first
        // hook of the next frame.
        game.Runtime.Input.PostKey(Key.Space, down: true);
        var frame = game.Record(() => game.Frame());

        Assert.Equal(
            [
                "A.FixedUpdate", "input seen", "V.FixedUpdate", "system.FixedStep", "seq.FixedStep",
                "B.Start",
                "A.Update", "V.Update", "B.Update",
                "seq.NextFrame", "invoke",
                "system.FrameStep",
                "A.LateUpdate", "V.LateUpdate", "B.LateUpdate",
                "seq.EndOfFrame",
                "R.Draw",
                "V.OnDisable", "V.OnDestroy",
            ],
            frame);
    }

    /// <summary>
    /// Writes its line only after the last wait is over, so the line's place in the journal marks
    /// the stage that resumed the sequence.
    /// </summary>
    private static IEnumerator Note(List<string> journal, object first, string line, object? second = null)
    {
        yield return first;
        if (second is not null)
        {
            yield return second;
        }

        journal.Add(line);
    }
}

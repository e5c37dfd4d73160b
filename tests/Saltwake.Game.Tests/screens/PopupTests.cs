/*
 * Checks how a dialogue box types its lines, hurries on a touch and moves from line to line. The
 * constructor loads the scene but steps no frame, so each test sees the first character appear.
 * Press and Release queue a touch and step one frame so that the box reads it, and the tests
 * compare the text shown with the line index and the typing flag.
 */
using System.Numerics;
using Game;
using Saltwake.Engine;

namespace Saltwake.Game.Tests.Screens;

public sealed class PopupTests : IDisposable
{
    private const float Interval = 0.1f;
    private static readonly Vector2 s_Finger = new(640, 500);

    private readonly HeadlessHost m_Host = new(scenes => scenes.Register("Dialogue", 0, Build));

    public PopupTests() => m_Host.Load("Dialogue");

    private Popup Box => m_Host.Scene.FindByName("Dialogue box")!.GetComponent<Popup>()!;

    private string Shown => Box.m_TextUI!.Text;

    public void Dispose() => m_Host.Dispose();

    private static void Build(LoadedScene scene)
    {
        var canvas = SceneKit.AddCanvas(scene, "Canvas");
        var panel = scene.Create("Panel", canvas);
        // The box is not a child of the panel it controls, so hiding the panel leaves the
        // component active and able to start another dialogue.
        var box = scene.Create("Dialogue box").AddComponent<Popup>();
        box.m_Panel = panel;
        box.m_TextUI = SceneKit.AddText(scene, panel, "Line", "", new Vector2(640, 600), 24, new Vector2(900, 80));
        box.m_Message = ["Ahoy there!", "Gold?"];
        box.m_IntervalleBetweenChar = Interval;
        box.m_ExitOnClick = true;
        box.m_audio = box.SceneObject.AddComponent<AudioSource>();
        box.m_sound = [new AudioClip("blip 1", 0.05f), new AudioClip("blip 2", 0.05f)];
    }

    private void Press()
    {
        m_Host.Engine.Input.QueuePress(s_Finger);
        m_Host.Step();
    }

    private void Release()
    {
        m_Host.Engine.Input.QueueRelease(s_Finger);
        m_Host.Step();
    }

    /// <summary>Frames until the next character appears.</summary>
    private int FramesToNextCharacter()
    {
        var length = Shown.Length;
        var frames = 0;
        // The limit ends the loop when no character is due, for instance after a finished line,
        // and 100 is then returned.
        while (Shown.Length == length && frames < 100)
        {
            m_Host.Step();
            frames++;
        }

        return frames;
    }

    [Fact]
    public void A_line_types_a_character_every_frame_and_interval_with_a_blip_each()
    {
        m_Host.Step();
        Assert.Equal("A", Shown);
        Assert.True(Box.play);
        Assert.Single(m_Host.Engine.Audio.PendingOneShots);

        // One frame, then 0.1 s: seven frames at 60 per second.
        var gaps = Enumerable.Range(0, 10).Select(_ => FramesToNextCharacter()).ToList();

        // The line has 11 characters and the first frame typed one, which leaves ten gaps to
        // measure.
        Assert.All(gaps, g => Assert.Equal(7, g));
        Assert.Equal("Ahoy there!", Shown);
        // The wait that follows the last character has to run out before the box stops counting as
        // playing.
        m_Host.Step(8);
        Assert.False(Box.play);
    }

    [Fact]
    public void A_touch_while_typing_finishes_the_line_at_once_and_does_not_move_on()
    {
        m_Host.Step();
        FramesToNextCharacter();

        Press();
        m_Host.Step();
        Assert.Equal("Ahoy there!", Shown);
        Assert.False(Box.play);
        // While the finger is down the interval field itself is overwritten. Release must put the
        // configured value back, or later lines would be typed at the hurried pace.
        Assert.Equal(Popup.HurriedInterval, Box.m_IntervalleBetweenChar);
        Assert.Equal(0, Box.m_intervaleIndex);

        Release();
        Assert.Equal(Interval, Box.m_IntervalleBetweenChar);
        m_Host.StepSeconds(1f);
        Assert.Equal(0, Box.m_intervaleIndex);
        Assert.Equal("Ahoy there!", Shown);
    }

    [Fact]
    public void A_touch_after_a_line_types_the_next_and_one_on_the_last_line_closes_the_panel()
    {
        // Typing 11 characters at 7 frames each takes 77 frames, about 1.3 s, so after 2 s the
        // line is complete and a touch means "next".
        m_Host.StepSeconds(2f);

        Press();
        Assert.Equal(1, Box.m_intervaleIndex);
        Assert.Equal("G", Shown);
        Release();

        // "Gold?" needs 5 x 7 = 35 frames, so it is finished well within the second. The text
        // stays in place when the panel closes.
        m_Host.StepSeconds(1f);
        Press();

        Assert.False(Box.m_Panel!.ActiveSelf);
        Assert.Equal("Gold?", Shown);
    }

    [Fact]
    public void A_new_dialogue_replaces_the_line_being_typed_and_shows_the_panel()
    {
        // The first frame types "A" and the eighth types "h", so the old line is caught halfway.
        m_Host.Step(8);
        Box.m_Panel!.SetActive(false);

        Box.StartDialogue(["Yo ho", "ho"]);
        // A second is enough for the five new characters. If the old line were still being typed,
        // its characters would show up among them.
        m_Host.StepSeconds(1f);

        Assert.True(Box.m_Panel.ActiveSelf);
        Assert.Equal(0, Box.m_intervaleIndex);
        Assert.Equal("Yo ho", Shown);
    }
}

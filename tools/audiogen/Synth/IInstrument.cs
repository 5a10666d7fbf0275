namespace AudioGen.Synth;

public interface IInstrument
{
    // A fresh mono buffer starting at the note's onset, release tail included.
    float[] Render(NoteEvent note, int sampleRate);
}

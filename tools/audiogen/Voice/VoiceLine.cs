/*
 * Carries one catalogue row from VoiceCatalog to VoiceRenderer, which also names its temporary
 * files after Name.
 */
namespace AudioGen.Voice;

public sealed record VoiceLine(string Name, string Speaker, string Text);

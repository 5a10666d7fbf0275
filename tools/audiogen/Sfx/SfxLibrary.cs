/*
 * Pairs effect names with a flag and the function that renders each one. The list is built once by
 * the static initialiser, and nothing is synthesised then: an entry only holds a function that
 * takes an SfxKit and returns samples when called. Fixed effects come first as method references,
 * then loops add the treat counts and the basic critter actions, and the critter calls close the
 * list. The lambdas capture their count or profile, so those values must still be right when an
 * effect is rendered later.
 */
namespace AudioGen.Sfx;

// Every effect the game plays, by file name.
public static class SfxLibrary
{
    /// <summary>
    /// Callers share this one list through a read-only type, so new effects belong in Build.
    /// </summary>
    public static IReadOnlyList<SfxDefinition> All { get; } = Build();

    private static List<SfxDefinition> Build()
    {
        var list = new List<SfxDefinition>
        {
            new("btn_click", false, InterfaceSounds.ButtonClick),
            new("beep2", false, InterfaceSounds.Beep),
            new("star", false, InterfaceSounds.Star),
            new("level_unlocked", false, InterfaceSounds.LevelUnlocked),
            new("score_counting", false, InterfaceSounds.ScoreCounting),
            new("highlight", false, InterfaceSounds.Highlight),

            new("grab", false, RoadSounds.Grab),
            new("mtr_grab_off", false, RoadSounds.GrabOff),
            new("block_drop", false, RoadSounds.BlockDrop),
            new("snap", false, RoadSounds.Snap),
            new("unsnap", false, RoadSounds.Unsnap),
            new("critter_snap", false, RoadSounds.CritterSnap),
            new("hover_start", false, RoadSounds.HoverStart),
            new("hover_down", false, RoadSounds.HoverDown),
            new("mtr_path_lighting", false, RoadSounds.PathLighting),
            new("mtr_roadblock_down", false, RoadSounds.RoadblockDown),
            new("poof2", false, RoadSounds.Poof),
            new("explosion", false, RoadSounds.Explosion),
            new("freeze_bonus", false, RoadSounds.FreezeBonus),
            new("bonus_bar_up", false, RoadSounds.BonusBarUp),

            new("static", false, LoopSounds.Static),
            new("static_loop", true, LoopSounds.StaticLoop),
            new("rotatebutton", true, LoopSounds.RotateButton),

            new("flick", false, TreatSounds.Flick),
            new("wall_bounce", false, TreatSounds.WallBounce),
            new("lost_run", false, TreatSounds.LostRun),
            new("Food_to_critter", false, TreatSounds.FoodToCritter),

            new("correct_tap", false, ShapeSounds.CorrectTap),
            new("wrong_tap", false, ShapeSounds.WrongTap),
            new("hollow_wood", false, ShapeSounds.HollowWood),
            new("game_show_lose_03", false, ShapeSounds.GameShowLose),
        };

        // Makes 1food to 5food. The range matches the five notes in TreatSounds.Food, which clamps
        // its count, so a 6food would only repeat the pitch of 5food.
        for (int count = 1; count <= 5; count++)
        {
            // A for loop has one variable for all its passes, so a lambda capturing count itself
            // would see 6 once the loop ends, and Food would clamp that to 5 for all five effects.
            // The copy gives each lambda its own number.
            int n = count;
            list.Add(new($"{n}food", false, k => TreatSounds.Food(k, n)));
        }

        // Every critter can hop, munch, be picked up and be put down.
        foreach (var p in CritterProfile.All)
        {
            // foreach gives a fresh p on each pass, so these lambdas need no copy. Names are built
            // from Prefix, so two profiles must not share one.
            list.Add(new(p.Prefix + "_jump", false, k => CritterActions.Jump(k, p)));
            list.Add(new(p.Prefix + "_chew", false, k => CritterActions.Chew(k, p)));
            list.Add(new(p.Prefix + "_grab", false, k => CritterActions.Grab(k, p)));
            list.Add(new(p.Prefix + "_drop", false, k => CritterActions.Drop(k, p)));
        }

        // The calls the found and greeted critters make.
        var dog = CritterProfile.Dog;
        var squirrel = CritterProfile.Squirrel;
        var snake = CritterProfile.Snake;
        var bear = CritterProfile.Bear;
        var bunny = CritterProfile.Bunny;
        // The set differs by critter, so a loop over the profiles would not fit: the snake
        // snickers but has no happy call, and the bear has no greeting.
        list.AddRange(
        [
            new("dog_greet", false, k => CritterCalls.Greet(k, dog)),
            new("dog_happy", false, k => CritterCalls.Happy(k, dog)),
            new("dog_celebrate", false, k => CritterCalls.Celebrate(k, dog)),
            new("squirrel_greet", false, k => CritterCalls.Greet(k, squirrel)),
            new("squirrel_happy", false, k => CritterCalls.Happy(k, squirrel)),
            new("squirrel_celebrate", false, k => CritterCalls.Celebrate(k, squirrel)),
            new("snake_greet", false, k => CritterCalls.Greet(k, snake)),
            new("snake_celebrate", false, k => CritterCalls.Celebrate(k, snake)),
            new("snake_snicker", false, k => CritterCalls.Snicker(k, snake)),
            new("bear_happy", false, k => CritterCalls.Happy(k, bear)),
            new("bear_celebrate", false, k => CritterCalls.Celebrate(k, bear)),
            new("bear_more_celebrate", false, k => CritterCalls.Celebrate(k, bear, bigger: true)),
            new("bunny_greet", false, k => CritterCalls.Greet(k, bunny)),
            new("bunny_happy", false, k => CritterCalls.Happy(k, bunny)),
        ]);
        // "bunny_grab" is both a found-critter call and the bunny's pick-up sound:
        // the pick-up sound above serves for both.
        return list;
    }
}

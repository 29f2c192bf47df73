/*
 * Names the effects for SoundCatalog, which passes each value's name to AudioClip.Find, so a value
 * and its sound have to be renamed together.
 */
namespace Vantolo.Game;

/// <summary>The sound effects; each is the shipped sound of the same name.</summary>
public enum E_SFX
{
    /// <summary>
    /// A key whose name finds no sound is missing from the catalog, and SoundManager ignores
    /// requests for it.
    /// </summary>
    Null = 0,
    sfx_button = 1,
    ingame_block_match_long = 2,
    ingame_block_match_short = 3,
    ingame_block_mismatch = 4,
    ingame_block_select = 5,
    ingame_end = 6,
    ingame_timeover = 7,
    ingame_highlight_intro = 8,
    ingame_intro = 9,
    ingame_time_counter = 10,
    ingame_result_count = 11,
    ingame_result_impact = 12,
    ingame_item_throw = 13,
    sfx_tutorial_fail = 14,
    sfx_tutorial_success = 15,
    sfx_reward = 16,
    sfx_rank_up = 17,
    sfx_rank_up_ready = 18,
    sfx_rank_down = 19,
    sfx_coin_get = 20,
    sfx_match_success = 21,
}

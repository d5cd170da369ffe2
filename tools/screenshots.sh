#!/usr/bin/env bash
# Makes the README's screenshots in docs/: every main-screen page and every popup of the popup table
# that is built, each opened alone by its flag over a fresh review save. A popup whose template is not
# built yet is skipped (and said so). Usage: tools/screenshots.sh [--lang NAME]
set -euo pipefail
cd "$(dirname "$0")/.."
SIZE=${SIZE:-360x640}
FRAMES=${FRAMES:-90}
OUT=docs
mkdir -p "$OUT"
dotnet build -c Release -nologo -v q src/Pitfinder.Desktop >/dev/null
DLL=src/Pitfinder.Desktop/bin/Release/net10.0/Pitfinder.dll
RUN=(dotnet "$DLL")
# MonoGame draws offscreen without a display; a virtual one is used when there is one to use
if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null; then RUN=(xvfb-run -a -s '-screen 0 1080x1920x24' dotnet "$DLL"); fi
export ALSOFT_DRIVERS=null

# shot NAME FLAGS...: one picture from a fresh data folder; false when the game logged that nothing opened
shot() {
    local name=$1; shift
    local data log
    data=$(mktemp -d)
    log=$("${RUN[@]}" --data-dir "$data" --size "$SIZE" --frames "$FRAMES" --screenshot "$OUT/$name.png" "$@" "${EXTRA[@]}" 2>&1 || true)
    rm -rf "$data"
    if grep -q -e "no popup template named" -e ": nothing opened" <<<"$log"; then
        rm -f "$OUT/$name.png"
        echo "skipped $name (not built yet)"
        return 1
    fi
    echo "wrote $OUT/$name.png"
}

EXTRA=("$@")

# the boot: both logos, the terms notice, the update popup and the first-launch story near its end
for boot in companylogo gamelogo notice update; do shot "boot-$boot" --screen "$boot"; done
shot boot-intro --screen intro --frames 390

# the game as it opens for a newcomer, then each page over a player some way in
shot home-new --skip-boot
for page in home progress challenge shop records; do shot "screen-$page" --screen "$page"; done

# every popup of the table (the tutorial steps belong to the tutorials' own flag)
for popup in QuitGamePopup InGameQuitLevelPopup InGameQuitChallengePopup LevelStartBoostPopup \
    LevelRestartBoostByHeartPopup LevelRestartBoostByMovePopup InGameContinuePopup LevelClearPopup \
    LevelCompletePopup ChallengeStartBoostPopup ChallengeSuccessPopup ChallengeFailedByHeartPopup \
    NotEnoughManaPopup ItemPurchasePopup NotEnoughStarsPopup NotEnoughVideoAdsPopup TaskPopup \
    GetRewardPopup ChapterCompletePopup ChapterUnlockPopup SettingPopup LanguageSelectPopup \
    NotificationAlertPopup; do
    shot "popup-$popup" --popup "$popup" || true
done

# the event panel and its directions, played by counting progress as the home view opens
shot event-progress --screen home --event-progress 12 --frames 70 || true
shot event-counted --screen home --event-progress 12 --frames 140 || true
shot event-reward --screen home --event-progress 40 --frames 240 || true
tap=$(mktemp)
echo "6.0 tap 540 960" > "$tap"
shot event-next --screen home --event-progress 40 --script "$tap" --frames 640 || true
rm -f "$tap"
# a gift box opening alone, its contents fanned out
shot reward-magic-box --popup GetRewardPopup --bonus magic_gift_box --frames 330 || true
# the challenge: the third chapter opens its locks, a won challenge counts its score up, the local board
shot challenge-unlocking --screen challenge --chapter 3 --frames 200 || true
shot challenge-open --screen challenge --chapter 4 --frames 300 || true
tap=$(mktemp)
echo "0.8 tap 540 450" > "$tap"
shot challenge-score --popup ChallengeSuccessPopup --script "$tap" --frames 480 || true
rm -f "$tap"
shot popup-LeaderboardPopup --popup LeaderboardPopup || true

# every tutorial over its screen, a moment after its first step shows
for tutorial in FirstTutorial EventAndTask TargetAndMoveLimit BombAndHeart SecondTask BoostItems BoostItemAll \
    ChallengerMode GimmickUnbreak GimmickMoving GimmickReturn GimmickSlime; do
    shot "tutorial-$tutorial" --tutorial "$tutorial" --frames 300 || true
done

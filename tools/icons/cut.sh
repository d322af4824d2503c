#!/usr/bin/env bash
# Cuts the icon font down to the icons that src/toolkit/UI/Text/Icons.cs names: the Rounded face of the icon package
# that assets/Fonts/README.md names, filled, at weight 600, grade 0 and optical size 24, and writes it to
# assets/Fonts/ZaroLinIcons.ttf, or to the file named. `cut.sh find NAME` prints the code points of an icon instead.
# Needs npm, and fonttools with brotli (the Debian packages fonttools and python3-brotli).
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
(cd "$work" && npm pack --silent material-symbols@0.50.0 > /dev/null && tar xzf material-symbols-0.50.0.tgz)
whole="$work/package/material-symbols-rounded.woff2"

if [[ "${1:-}" == find ]]; then
    fonttools ttx -q -t cmap -o - "$whole" | grep -o "code=\"0x[0-9a-f]*\" name=\"${2:?find what?}\"" | sort -u \
        | sed -E 's/code="0x([0-9a-f]+)".*/\\u\U\1/'
    exit
fi

out="${1:-$root/assets/Fonts/ZaroLinIcons.ttf}"
codes="$(grep -o '\\u[0-9A-F]\{4\}' "$root/src/toolkit/UI/Text/Icons.cs" | sed 's/\\u/U+/' | paste -sd, -)"
fonttools varLib.instancer -q "$whole" FILL=1 wght=600 GRAD=0 opsz=24 -o "$work/filled.ttf"
pyftsubset "$work/filled.ttf" --unicodes="$codes" --glyph-names --layout-features='' --recalc-bounds --output-file="$out"
echo "$out: $(tr ',' '\n' <<< "$codes" | wc -l) icons"

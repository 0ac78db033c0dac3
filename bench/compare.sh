#!/usr/bin/env bash
# Side-by-side comparisons of the game with reference programs, in one run and interleaved so that the machine's
# load falls on every program alike:
#   - start-up, peak memory and idle CPU: the game as the play command runs it, GNOME Sudoku, and a bare Raylib-cs
#     window (bench/Sudoku.BareWindow, published the same way as the game), each watched from outside on its own X
#     server (Xvfb, software GL) by the benchmark program's window watch;
#   - the standalone pattern server against nginx serving the same answer as a static file, with wrk (4 threads,
#     64 and 256 connections).
# Prints medians, the ratios and the targets they are held to. Installs the reference programs from Debian when missing
# (gnome-sudoku, nginx, wrk, xvfb; needs root and apt-get). The machine's load is printed with the results.
#
#   bash bench/compare.sh [RUNS]        RUNS start-ups of each program (default 7); COMPARE_PARTS=startup,idle,server
set -uo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)
runs=${1:-7}
parts=${COMPARE_PARTS:-startup,idle,server}
idle_runs=${IDLE_RUNS:-3}
server_rounds=${SERVER_ROUNDS:-3}
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

need=""
[ -x /usr/games/gnome-sudoku ] || need="$need gnome-sudoku"
command -v nginx >/dev/null 2>&1 || [ -x /usr/sbin/nginx ] || need="$need nginx"
command -v wrk >/dev/null 2>&1 || need="$need wrk"
command -v Xvfb >/dev/null 2>&1 || need="$need xvfb"
command -v xdotool >/dev/null 2>&1 || need="$need xdotool"
if [ -n "$need" ]; then
  if [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null 2>&1; then
    echo "installing the reference programs from Debian:$need"
    apt-get update -qq >/dev/null 2>&1 || true
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq $need >/dev/null 2>&1 || { echo "apt-get could not install:$need"; exit 1; }
  else
    echo "missing:$need (install them: sudo apt-get install$need)"; exit 1
  fi
fi
nginx_bin=$(command -v nginx || echo /usr/sbin/nginx)

echo "building: the play command's published game, the bare window, the benchmark program, the pattern server"
bash scripts/play.sh --version >/dev/null || { echo "the play command failed"; exit 1; }
game="$root/artifacts/game/Sudoku"
[ -x "$game" ] || { echo "the play command did not publish $game"; exit 1; }
case "$(uname -m)" in aarch64|arm64) rid=linux-arm64 ;; *) rid=linux-x64 ;; esac
dotnet publish bench/Sudoku.BareWindow/Sudoku.BareWindow.csproj -c Release -r "$rid" --self-contained false \
  -p:PublishReadyToRun=true -o artifacts/bare-window -v quiet -nologo >/dev/null || { echo "bare window build failed"; exit 1; }
bare="$root/artifacts/bare-window/Sudoku.BareWindow"
dotnet build bench/Sudoku.Benchmarks/Sudoku.Benchmarks.csproj -c Release -v quiet -nologo >/dev/null || { echo "benchmark build failed"; exit 1; }
dotnet build src/Sudoku.PatternServer/Sudoku.PatternServer.csproj -c Release -v quiet -nologo >/dev/null || { echo "pattern server build failed"; exit 1; }
server_exe="$root/src/Sudoku.PatternServer/bin/Release/net10.0/Sudoku.PatternServer"

work=$(mktemp -d "${TMPDIR:-/tmp}/sudoku-compare-XXXXXX")
chmod 755 "$work" # nginx's workers run as an unprivileged user and read the answer from here
pids=()
cleanup() { for p in "${pids[@]}"; do kill "$p" 2>/dev/null; done; rm -rf "$work"; }
trap cleanup EXIT
source bench/lib.sh
echo "machine: $(nproc) cores; load (1, 5, 15 min) at start: $(load)"

# Every program gets the same home of its own, kept across the runs (warm font and shader caches, as on a player's
# machine); GNOME Sudoku's saved game is removed before each of its runs so that it always opens on its menu.
mkdir -p "$work/home"
env_home=(env HOME="$work/home" XDG_DATA_HOME="$work/home/.local/share" XDG_CONFIG_HOME="$work/home/.config"
          XDG_CACHE_HOME="$work/home/.cache" XDG_STATE_HOME="$work/home/.local/state" GSETTINGS_BACKEND=memory)
fresh_home() { rm -rf "$work/home/.local/share/gnome-sudoku" "$work/home/.config/gnome-sudoku"; }

game_data="$work/game-data"
run_game() { # $1: label, then the game's extra options
  local label=$1; shift
  fresh_home
  rm -f "$game_data/log.txt"
  local out
  out=$("${watch[@]}" "${watch_opts[@]}" --log "$game_data/log.txt" --log-line "first frame drawn" --log-line "first scene drawn" \
        --xserver-pid "$xvfb_pid" -- "${env_home[@]}" "$game" --data-dir "$game_data" "$@")
  echo "$out"
}
run_other() { # $1: settle or not, then the command
  fresh_home
  "${watch[@]}" "${watch_opts[@]}" --xserver-pid "$xvfb_pid" -- "${env_home[@]}" "$@"
}

if [[ $parts == *startup* || $parts == *idle* ]]; then
  start_x
  echo "X server $DISPLAY (Xvfb, software GL)"
  # A first start of each (not counted) warms the file cache for all three; the game's plays a new player's intro
  # to its end (and seeds its catalogue), so that the measured starts open on the lobby a returning player sees.
  "${env_home[@]}" bash bench/returning-player.sh "$game_data" "$game" || exit 1
  watch_opts=(--seconds 4)
  run_game warmup >/dev/null
  run_other /usr/games/gnome-sudoku >/dev/null
  run_other "$bare" >/dev/null
fi

if [[ $parts == *startup* ]]; then
  echo
  echo "start-up and memory, $runs runs each, interleaved (ms from the process start)"
  printf '%-4s | %-34s | %-34s | %-30s\n' run "game: window, 1st frame, lobby, MiB" "GNOME Sudoku: window, drawn, MiB" "bare window: window, drawn, MiB"
  for i in $(seq 1 "$runs"); do
    watch_opts=(--seconds 4)
    g=$(run_game "run$i")
    watch_opts=(--seconds 4 --settle)
    s=$(run_other /usr/games/gnome-sudoku)
    b=$(run_other "$bare")
    logged=$(field logged_ms "$g")
    record game_map "$(field map_ms "$g")"; record game_first "${logged%%,*}"; record game_lobby "${logged##*,}"
    record game_rss "$(field peak_rss_mib "$g")"
    record gs_map "$(field map_ms "$s")"; record gs_drawn "$(field settled_ms "$s")"; record gs_rss "$(field peak_rss_mib "$s")"
    record bare_map "$(field map_ms "$b")"; record bare_drawn "$(field settled_ms "$b")"; record bare_rss "$(field peak_rss_mib "$b")"
    printf '%-4s | %6s %6s %6s %8s      | %6s %6s %8s            | %6s %6s %8s\n' "$i" \
      "$(field map_ms "$g")" "${logged%%,*}" "${logged##*,}" "$(field peak_rss_mib "$g")" \
      "$(field map_ms "$s")" "$(field settled_ms "$s")" "$(field peak_rss_mib "$s")" \
      "$(field map_ms "$b")" "$(field settled_ms "$b")" "$(field peak_rss_mib "$b")"
  done
  echo "load after the start-ups: $(load)"
fi

if [[ $parts == *idle* ]]; then
  echo
  echo "CPU while idle (% of one core, 10 s after a 4 s settle; the X server's share beside it), $idle_runs runs each"
  watch_opts=(--seconds 14 --idle 4:14)
  for i in $(seq 1 "$idle_runs"); do
    l=$(run_game "lobby$i"); p=$(run_game "puzzle$i" --stage Easy_Stage_1)
    s=$(run_other /usr/games/gnome-sudoku); b=$(run_other "$bare")
    for pair in "game_lobby_cpu:$l" "game_puzzle_cpu:$p" "gs_cpu:$s" "bare_cpu:$b"; do
      name=${pair%%:*}; line=${pair#*:}
      record "$name" "$(field cpu_pct "$line")"; record "${name}_x" "$(field xserver_cpu_pct "$line")"
    done
    record game_puzzle_rss "$(field peak_rss_mib "$p")"
    printf 'run %s: lobby %s%% (X %s%%), puzzle %s%% (X %s%%), GNOME Sudoku %s%% (X %s%%), bare window %s%% (X %s%%)\n' "$i" \
      "$(field cpu_pct "$l")" "$(field xserver_cpu_pct "$l")" "$(field cpu_pct "$p")" "$(field xserver_cpu_pct "$p")" \
      "$(field cpu_pct "$s")" "$(field xserver_cpu_pct "$s")" "$(field cpu_pct "$b")" "$(field xserver_cpu_pct "$b")"
  done
  echo "load after the idle runs: $(load)"
fi

if [[ $parts == *server* ]]; then
  echo
  echo "pattern server against nginx (wrk, 4 threads, 10 s per run after a 3 s warm-up), $server_rounds rounds, interleaved"
  free_port() { python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1]); s.close()'; }
  sport=$(free_port)
  "$server_exe" --db "$work/patterns.db" --seed 1 --urls "http://127.0.0.1:$sport" >"$work/server.log" 2>&1 &
  server_pid=$!; pids+=("$server_pid")
  for _ in $(seq 200); do curl -sf "http://127.0.0.1:$sport/healthz" >/dev/null 2>&1 && break; sleep 0.05; done
  path=mivo_sudoku/patterns/1
  mkdir -p "$work/www/mivo_sudoku/patterns"
  curl -sf "http://127.0.0.1:$sport/$path" -o "$work/www/$path" || { echo "the pattern server did not answer"; exit 1; }
  nport=$(free_port)
  cat >"$work/nginx.conf" <<EOF
worker_processes auto;
pid $work/nginx.pid;
error_log $work/nginx-error.log;
events { worker_connections 4096; }
http {
  access_log off;
  sendfile on;
  tcp_nopush on;
  default_type application/json;
  client_body_temp_path $work/nginx-body;
  proxy_temp_path $work/nginx-proxy;
  fastcgi_temp_path $work/nginx-fastcgi;
  uwsgi_temp_path $work/nginx-uwsgi;
  scgi_temp_path $work/nginx-scgi;
  server { listen 127.0.0.1:$nport; root $work/www; location / { } }
}
EOF
  "$nginx_bin" -c "$work/nginx.conf" -g 'daemon off;' >/dev/null 2>&1 &
  nginx_pid=$!; pids+=("$nginx_pid")
  for _ in $(seq 200); do curl -sf "http://127.0.0.1:$nport/$path" >/dev/null 2>&1 && break; sleep 0.05; done
  cmp -s <(curl -s "http://127.0.0.1:$nport/$path") "$work/www/$path" || { echo "nginx does not serve the same answer"; exit 1; }
  echo "same answer from both: $(wc -c <"$work/www/$path") bytes"

  wrk_run() { # $1 url, $2 connections, $3 seconds
    local out
    out=$(wrk -t4 -c"$2" -d"$3"s --latency "$1" 2>&1)
    local rps p99 errors
    rps=$(awk '/^Requests\/sec:/ {print $2}' <<<"$out")
    p99=$(awk '$1 == "99%" {v=$2; if (v ~ /us$/) {sub(/us$/, "", v); v/=1000} else if (v ~ /ms$/) {sub(/ms$/, "", v)} else if (v ~ /s$/) {sub(/s$/, "", v); v*=1000}; print v}' <<<"$out")
    errors=$(awk '/Non-2xx/ {n+=$NF} /Socket errors/ {gsub(/,/, ""); n+=$4+$6+$8+$10} END {print n+0}' <<<"$out")
    echo "${rps:--} ${p99:--} ${errors:--}"
  }
  for c in 64 256; do
    wrk_run "http://127.0.0.1:$sport/$path" "$c" 3 >/dev/null
    wrk_run "http://127.0.0.1:$nport/$path" "$c" 3 >/dev/null
  done
  for r in $(seq 1 "$server_rounds"); do
    for c in 64 256; do
      read -r srps sp99 serr < <(wrk_run "http://127.0.0.1:$sport/$path" "$c" 10)
      read -r nrps np99 nerr < <(wrk_run "http://127.0.0.1:$nport/$path" "$c" 10)
      record "srv_rps_$c" "$srps"; record "srv_p99_$c" "$sp99"; record "srv_err_$c" "$serr"
      record "ngx_rps_$c" "$nrps"; record "ngx_p99_$c" "$np99"; record "ngx_err_$c" "$nerr"
      printf 'round %s, %3s connections: pattern server %10s req/s p99 %7s ms errors %s | nginx %10s req/s p99 %7s ms errors %s\n' \
        "$r" "$c" "$srps" "$sp99" "$serr" "$nrps" "$np99" "$nerr"
    done
  done
  echo "load after the server runs: $(load)"
fi

echo
echo "summary (medians)"
if [[ $parts == *startup* ]]; then
  gm=$(med game_map); gf=$(med game_first); gl=$(med game_lobby); sm=$(med gs_map); sd=$(med gs_drawn); bm=$(med bare_map); bd=$(med bare_drawn)
  gr=$(med game_rss); sr=$(med gs_rss); br=$(med bare_rss)
  printf '%-42s %10s %14s %12s %10s %10s\n' figure game "GNOME Sudoku" "bare window" "vs GNOME" "vs bare"
  printf '%-42s %10s %14s %12s %10s %10s\n' "process start -> first visible window (ms)" "$gm" "$sm" "$bm" "$(ratio "$gm" "$sm")" "$(ratio "$gm" "$bm")"
  printf '%-42s %10s %14s %12s %10s %10s\n' "process start -> lobby fully drawn (ms)" "$gl" "$sd" "$bd" "$(ratio "$gl" "$sd")" "$(ratio "$gl" "$bd")"
  printf '%-42s %10s\n' "process start -> game's first frame (ms)" "$gf"
  printf '%-42s %10s %14s %12s %10s %10s\n' "peak resident memory, lobby (MiB)" "$gr" "$sr" "$br" "$(ratio "$gr" "$sr")" "$(ratio "$gr" "$br")"
  echo "target: lobby fully drawn <= 0.9 x GNOME Sudoku's first window: $gl ms against $(awk -v s="$sm" 'BEGIN { if (s == "-") print "-"; else printf "%.0f", 0.9 * s }') ms (ratio $(ratio "$gl" "$sm"))"
  echo "target: peak memory <= bare window + 40 MiB: $gr MiB against $(awk -v b="$br" 'BEGIN { if (b == "-") print "-"; else printf "%.1f", b + 40 }') MiB (game - bare = $(awk -v g="$gr" -v b="$br" 'BEGIN { if (g == "-" || b == "-") print "-"; else printf "%.1f", g - b }') MiB)"
fi
if [[ $parts == *idle* ]]; then
  printf '%-42s %10s %14s %12s\n' "CPU idle, lobby / menu (% of a core)" "$(med game_lobby_cpu)" "$(med gs_cpu)" "$(med bare_cpu)"
  printf '%-42s %10s\n' "CPU idle, puzzle with its clock (% of a core)" "$(med game_puzzle_cpu)"
  printf '%-42s %10s %14s %12s\n' "X server CPU beside it, lobby / menu (%)" "$(med game_lobby_cpu_x)" "$(med gs_cpu_x)" "$(med bare_cpu_x)"
  printf '%-42s %10s\n' "X server CPU beside the puzzle (%)" "$(med game_puzzle_cpu_x)"
  printf '%-42s %10s\n' "peak resident memory, puzzle (MiB)" "$(med game_puzzle_rss)"
  echo "targets: puzzle < 10 %, lobby < 60 % of one core"
fi
if [[ $parts == *server* ]]; then
  for c in 64 256; do
    s=$(med "srv_rps_$c"); n=$(med "ngx_rps_$c")
    printf '%-42s %10s %14s %12s\n' "pattern server, $c connections (req/s)" "$s" "nginx $n" "ratio $(ratio "$s" "$n")"
    printf '%-42s %10s %14s\n' "  p99 latency (ms)" "$(med "srv_p99_$c")" "nginx $(med "ngx_p99_$c")"
    printf '%-42s %10s %14s\n' "  errors (highest of the rounds)" "$(sort -g "$work/srv_err_$c.txt" 2>/dev/null | tail -1)" "nginx $(sort -g "$work/ngx_err_$c.txt" 2>/dev/null | tail -1)"
  done
  echo "target: pattern server >= nginx at 64 and 256 connections, 0 errors, p99 no worse"
fi
echo "load at the end: $(load)"

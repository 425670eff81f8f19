# Sourced by the checks that need a virtual display.
# start_display FILE: starts Xvfb on the first free display number (which it writes to FILE), waits until the
# server answers and exports DISPLAY; the server's pid is left in display_pid.
start_display() {
  local number_file=$1
  Xvfb -displayfd 3 -screen 0 1280x1024x24 3>"$number_file" >/dev/null 2>&1 &
  display_pid=$!
  for _ in $(seq 200); do
    if [ -s "$number_file" ]; then
      export DISPLAY=":$(head -n 1 "$number_file")"
      xdotool getdisplaygeometry >/dev/null 2>&1 && return 0
    fi
    kill -0 "$display_pid" 2>/dev/null || break
    sleep 0.05
  done
  echo "no virtual display answered" >&2
  return 1
}
